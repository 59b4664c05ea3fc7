/*
 * Checks when BackgroundPainter reports that a layer's texels land one to one on pixels, judging
 * the draw's centre, size and rotation against 1080×1920.
 */
using System.Numerics;
using Brewdrop.Desktop.Rendering;
using Brewdrop.Desktop.Rendering.Painters;
using Brewdrop.Engine.Core;

namespace Brewdrop.Desktop.Tests.Rendering.Painters;

public class BackgroundPainterTests
{
    /// <summary>
    /// Centred on (540, 960), a 1080×1920 layer has its edges on whole pixels. A shift of 0.004 is
    /// tolerated; half a pixel, one pixel more width, 1.1 times the size or a slight turn is not.
    /// </summary>
    [Theory]
    [InlineData(540f, 960f, 1080f, 1920f, 0f, true)]
    [InlineData(540.004f, 959.996f, 1080f, 1920f, 0f, true)]
    [InlineData(540.5f, 960f, 1080f, 1920f, 0f, false)]
    [InlineData(540f, 960f, 1081f, 1920f, 0f, false)]
    [InlineData(540f, 960f, 1188f, 2112f, 0f, false)]
    [InlineData(540f, 960f, 1080f, 1920f, 1.5f, false)]
    public void A_layer_is_sampled_nearest_only_where_each_texel_lands_on_a_pixel_of_its_own(float x, float y, float width, float height, float rotation, bool exact)
    {
        var draw = new SpriteDraw(new Vector2(x, y), new Vector2(width, height), rotation, Engine.Rendering.Color.White, 120f, 0f, 0f, new Scene().CreateObject("room"));

        Assert.Equal(exact, BackgroundPainter.MapsTexelToPixel(draw, 1080, 1920));
    }
}
