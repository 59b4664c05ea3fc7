using Raylib_cs;

namespace Brewdrop.Desktop.Windowing;

/// <summary>
/// The window's main button and pointer, fed to a <see cref="PointerBridge"/> once a frame: every press and release
/// from the X server where it can be read, otherwise the button's state at the frame.
/// </summary>
internal sealed class MouseInput : IDisposable
{
    private readonly X11ButtonEvents? events = X11ButtonEvents.TryOpen();
    private readonly List<bool> changes = new(4);

    /// <summary>Feeds this frame's pointer to the bridge.</summary>
    public void Feed(PointerBridge pointer, SurfaceRect surface)
    {
        var position = Raylib.GetMousePosition();
        if (events == null)
        {
            pointer.Update(position, Raylib.IsMouseButtonDown(MouseButton.Left), surface);
            return;
        }

        changes.Clear();
        events.Drain(changes);

        // The server reports presses anywhere on the screen; only those over our window are ours. Releases always count, so a drag ends.
        if (!Raylib.IsCursorOnScreen())
        {
            changes.RemoveAll(static down => down);
        }

        pointer.Update(position, changes, surface);
    }

    /// <inheritdoc />
    public void Dispose() => events?.Dispose();
}
