using Brewdrop.Desktop.Windowing;

namespace Brewdrop.Desktop.Tests.Windowing;

public sealed class WindowFitTests
{
    [Theory]
    // Fits and lies inside: left as it is.
    [InlineData(370, 32, 540, 960, 0, 0, 1280, 1024, 370, 32, 540, 960)]
    // Taller than the screen, as raylib opens it (centred across, from the top): scaled to the height, about its centre.
    [InlineData(100, 0, 1080, 1920, 0, 0, 1280, 1024, 352, 0, 576, 1024)]
    // The same under a panel that takes the top 40 pixels.
    [InlineData(100, 0, 1080, 1920, 0, 40, 1280, 944, 374, 40, 531, 944)]
    // Wider than the area: scaled to its width.
    [InlineData(0, 0, 2560, 1440, 0, 0, 1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(-200, 300, 1600, 400, 0, 0, 1280, 1024, 0, 340, 1280, 320)]
    // Fits, but hangs over the edges: moved in the least.
    [InlineData(1500, 900, 540, 960, 0, 0, 1280, 1024, 740, 64, 540, 960)]
    [InlineData(-300, 10, 540, 960, 0, 0, 1280, 1024, 0, 10, 540, 960)]
    // Dragged onto a smaller monitor right of the first one.
    [InlineData(2000, -100, 1080, 1920, 1920, 0, 1280, 720, 2337, 0, 405, 720)]
    // A monitor smaller than the window in both ways, the height the tighter.
    [InlineData(0, 0, 1080, 1920, 0, 0, 200, 200, 88, 0, 112, 200)]
    public void A_window_is_scaled_into_the_work_area_keeping_its_aspect_and_moved_inside(
        int x, int y, int width, int height, int areaX, int areaY, int areaWidth, int areaHeight, int fitX, int fitY, int fitWidth, int fitHeight)
    {
        var area = new DesktopRect(areaX, areaY, areaWidth, areaHeight);

        var fitted = WindowFit.Into(new DesktopRect(x, y, width, height), area);

        Assert.Equal(new DesktopRect(fitX, fitY, fitWidth, fitHeight), fitted);
        Assert.Equal(fitted, fitted.Intersect(area));
    }

    [Theory]
    // A desktop-wide work area (the window manager gives one for all monitors) against the second of two monitors.
    [InlineData(0, 32, 3200, 1048, 1920, 0, 1280, 720, 1920, 32, 1280, 688)]
    [InlineData(0, 0, 100, 100, 100, 0, 50, 50, -1, -1, -1, -1)]
    public void A_work_area_is_what_the_desktop_s_and_the_monitor_s_rectangles_share(
        int ax, int ay, int aw, int ah, int bx, int by, int bw, int bh, int x, int y, int width, int height)
    {
        DesktopRect? expected = width < 0 ? null : new DesktopRect(x, y, width, height);

        Assert.Equal(expected, new DesktopRect(ax, ay, aw, ah).Intersect(new DesktopRect(bx, by, bw, bh)));
    }
}
