/*
 * Checks that RoundPicturePainter.Disc takes the middle square of a picture and makes everything
 * outside its inscribed circle transparent. Thirds makes a source whose colour tells which part
 * was kept, and At reads a pixel of the result.
 */
using Brewdrop.Desktop.Rendering.Painters;
using Brewdrop.Engine.Rendering;

namespace Brewdrop.Desktop.Tests.Rendering;

public sealed class RoundPicturePainterTests
{
    // A picture whose left, middle and right thirds are red, green and blue.
    private static Picture Thirds(int width, int height)
    {
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var at = ((y * width) + x) * 4;
                // x * 3 / width is 0, 1 or 2 and picks the red, green or blue byte: at width 90,
                // column 45 gives 1, green.
                rgba[at + (x * 3 / width)] = 255;
                rgba[at + 3] = 255;
            }
        }

        return new Picture(width, height, rgba);
    }

    private static (byte R, byte G, byte B, byte A) At(Picture picture, int x, int y)
    {
        var at = ((y * picture.Width) + x) * 4;
        var p = picture.Rgba;
        return (p[at], p[at + 1], p[at + 2], p[at + 3]);
    }

    /// <summary>
    /// The side is the shorter edge, but the 900 pixel square of the last case comes out at 256.
    /// </summary>
    [Theory]
    [InlineData(90, 30, 30)]
    [InlineData(30, 90, 30)]
    [InlineData(1200, 900, 256)]
    public void A_picture_becomes_its_middle_square_cut_round(int width, int height, int side)
    {
        var disc = RoundPicturePainter.Disc(Thirds(width, height));

        Assert.Equal((side, side), (disc.Width, disc.Height));
        Assert.Equal(0, At(disc, 0, 0).A);
        Assert.Equal(0, At(disc, side - 1, side - 1).A);
        Assert.Equal(255, At(disc, side / 2, side / 2).A);
        Assert.True(At(disc, side / 2, side / 2).G > 200);
        // The circle touches the edge here, so the pixel must not be fully opaque.
        Assert.True(At(disc, side / 2, 0).A < 255);
    }
}
