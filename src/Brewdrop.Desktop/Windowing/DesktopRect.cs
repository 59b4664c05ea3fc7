namespace Brewdrop.Desktop.Windowing;

/// <summary>A rectangle of the desktop in screen pixels: a window's client area, a monitor, or the part of it windows may use.</summary>
internal readonly record struct DesktopRect(int X, int Y, int Width, int Height)
{
    /// <summary>The part both rectangles cover, or null when they do not overlap.</summary>
    public DesktopRect? Intersect(DesktopRect other)
    {
        var left = Math.Max(X, other.X);
        var top = Math.Max(Y, other.Y);
        var right = Math.Min(X + Width, other.X + other.Width);
        var bottom = Math.Min(Y + Height, other.Y + other.Height);
        return right > left && bottom > top ? new DesktopRect(left, top, right - left, bottom - top) : null;
    }
}
