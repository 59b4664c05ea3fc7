namespace Brewdrop.Desktop.Windowing;

/// <summary>Where a window goes so that all of it lies in a work area: never larger than it, and moved as little as can be.</summary>
internal static class WindowFit
{
    /// <summary>
    /// The window scaled down, keeping its aspect, until it fits the area, about the same centre; then moved the least
    /// that brings it inside. A window that fits and lies inside stays as it is; none grows.
    /// </summary>
    public static DesktopRect Into(DesktopRect window, DesktopRect area)
    {
        long width = Math.Max(window.Width, 1);
        long height = Math.Max(window.Height, 1);
        if (width > area.Width || height > area.Height)
        {
            // The side that meets the area's edge first takes its length; the other follows, rounded down.
            if (width * area.Height >= height * area.Width)
            {
                height = Math.Max(1, height * area.Width / width);
                width = area.Width;
            }
            else
            {
                width = Math.Max(1, width * area.Height / height);
                height = area.Height;
            }
        }

        var x = window.X + (int)((window.Width - width) / 2);
        var y = window.Y + (int)((window.Height - height) / 2);
        return new DesktopRect(
            Math.Clamp(x, area.X, area.X + area.Width - (int)width),
            Math.Clamp(y, area.Y, area.Y + area.Height - (int)height),
            (int)width,
            (int)height);
    }
}
