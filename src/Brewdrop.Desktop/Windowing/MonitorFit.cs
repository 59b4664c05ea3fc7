using System.Numerics;
using Raylib_cs;

namespace Brewdrop.Desktop.Windowing;

/// <summary>
/// Keeps the window inside the work area of the monitor it is on: when it opens, and each time it comes onto another
/// monitor. Larger than the area, it is scaled down to it, keeping its aspect; it is never made larger.
/// </summary>
internal sealed class MonitorFit
{
    private Vector2 position = new(float.NaN);
    private int monitor = -1;

    /// <summary>Fits the window when it has come onto another monitor since the last call; the first call always fits it.</summary>
    public void Follow()
    {
        // Where the window is costs the X server a tenth of what finding its monitor does: that is asked only after a move.
        var now = Raylib.GetWindowPosition();
        if (now == position)
        {
            return;
        }

        position = now;
        var current = Raylib.GetCurrentMonitor();
        if (current == monitor)
        {
            return;
        }

        monitor = current;
        var window = new DesktopRect((int)now.X, (int)now.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var fitted = WindowFit.Into(window, WorkArea(current));
        if (fitted.Width != window.Width || fitted.Height != window.Height)
        {
            Raylib.SetWindowSize(fitted.Width, fitted.Height);
        }

        if (fitted.X != window.X || fitted.Y != window.Y)
        {
            Raylib.SetWindowPosition(fitted.X, fitted.Y);
        }
    }

    // The monitor less what the window manager keeps for its panels, where it says; the whole monitor otherwise.
    private static DesktopRect WorkArea(int monitor)
    {
        var origin = Raylib.GetMonitorPosition(monitor);
        var whole = new DesktopRect((int)origin.X, (int)origin.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        return X11WorkArea.Read() is { } desktop && desktop.Intersect(whole) is { } usable ? usable : whole;
    }
}
