/*
 * Checks how SurfaceRect places a 9:16 surface inside a window and turns window points into
 * surface pixels. The first theory pins exact rectangles, the second checks general properties on
 * other sizes, and the third maps points through one letterboxed window.
 */
using System.Numerics;
using Brewdrop.Desktop.Contracts;

namespace Brewdrop.Desktop.Tests.Contracts;

public class SurfaceRectTests
{
    /// <summary>
    /// In a 1280 by 960 window, height is the limit: 960 × 9 / 16 = 540 wide, leaving (1280 - 540)
    /// / 2 = 370 at the left. An odd spare pixel goes to the far side, and neither side falls below
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(1280, 960, 370, 0, 540, 960)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    [InlineData(541, 960, 0, 0, 540, 960)]
    [InlineData(1001, 1001, 219, 0, 563, 1001)]
    [InlineData(100, 100, 22, 0, 56, 100)]
    [InlineData(1, 1, 0, 0, 1, 1)]
    [InlineData(0, -5, 0, 0, 1, 1)]
    public void Fits_the_largest_centred_nine_by_sixteen_surface(int windowWidth, int windowHeight, int x, int y, int width, int height) =>
        Assert.Equal(new SurfaceRect(x, y, width, height), SurfaceRect.Fit(windowWidth, windowHeight));

    [Theory]
    [InlineData(720, 960)]
    [InlineData(400, 1000)]
    [InlineData(2560, 1440)]
    [InlineData(333, 777)]
    public void Keeps_the_aspect_within_a_pixel_and_stays_inside_the_window(int windowWidth, int windowHeight)
    {
        var surface = SurfaceRect.Fit(windowWidth, windowHeight);

        Assert.True(surface.X >= 0 && surface.Y >= 0);
        Assert.True(surface.X + surface.Width <= windowWidth && surface.Y + surface.Height <= windowHeight);
        Assert.True(surface.Width == windowWidth || surface.Height == windowHeight);
        Assert.InRange(surface.Height * SurfaceRect.Aspect, surface.Width - 1f, surface.Width + 1f);
    }

    [Theory]
    [InlineData(370f, 0f, 0f, 0f, true)]
    [InlineData(369.5f, 10f, -0.5f, 10f, false)]
    [InlineData(909.75f, 959.75f, 539.75f, 959.75f, true)]
    [InlineData(910f, 500f, 540f, 500f, false)]
    [InlineData(640f, 960f, 270f, 960f, false)]
    public void Maps_window_points_to_surface_pixels(float windowX, float windowY, float surfaceX, float surfaceY, bool onSurface)
    {
        // The surface spans x 370 to 910. Its left edge is inside and its right and bottom edges
        // are outside; points beyond it are mapped without clamping.
        var surface = SurfaceRect.Fit(1280, 960);
        var window = new Vector2(windowX, windowY);

        Assert.Equal(new Vector2(surfaceX, surfaceY), surface.ToSurface(window));
        Assert.Equal(onSurface, surface.Contains(window));
    }
}
