using Raylib_cs;

namespace Brewdrop.Desktop.Windowing;

/// <summary>Reads once a frame how the window stands, from the window library and, where there is one, the X server.</summary>
internal sealed class WindowWatch : IDisposable
{
    private readonly X11WindowEvents? events = X11WindowEvents.TryOpen();
    private (int Width, int Height) size;

    /// <summary>The window's state at this frame; needs the window open.</summary>
    public WindowPresence Read()
    {
        var bared = events?.Drain() ?? false;
        var now = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var resized = now != size;
        size = now;
        var visible = !Raylib.IsWindowMinimized() && !Raylib.IsWindowHidden() && (events?.Viewable ?? true);
        return new WindowPresence(visible, Raylib.IsWindowFocused(), bared || resized);
    }

    /// <inheritdoc />
    public void Dispose() => events?.Dispose();
}
