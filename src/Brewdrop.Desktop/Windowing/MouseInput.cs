using System.Numerics;
using Brewdrop.Desktop.Contracts;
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
    private Vector2 lastPosition = Raylib.GetMousePosition();

    /// <summary>Feeds this frame's pointer to the bridge; true when the pointer moved or its button went down or up since the last frame.</summary>
    public bool Feed(PointerBridge pointer, SurfaceRect surface)
    {
        var position = Raylib.GetMousePosition();
        var moved = position != lastPosition;
        lastPosition = position;
        if (events == null)
        {
            pointer.Update(position, Raylib.IsMouseButtonDown(MouseButton.Left), surface);
            return moved || Raylib.IsMouseButtonPressed(MouseButton.Left) || Raylib.IsMouseButtonReleased(MouseButton.Left);
        }

        changes.Clear();
        events.Drain(changes);

        // The server reports presses anywhere on the screen; only those over our window are ours. Releases always count, so a drag ends.
        if (!Raylib.IsCursorOnScreen())
        {
            changes.RemoveAll(static down => down);
        }

        pointer.Update(position, changes, surface);
        return moved || changes.Count > 0;
    }

    /// <inheritdoc />
    public void Dispose() => events?.Dispose();
}
