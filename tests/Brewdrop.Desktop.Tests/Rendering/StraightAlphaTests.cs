/*
 * Converts one premultiplied RGBA buffer in place: 50 at alpha 128 becomes 50 * 255 / 128 = 99.6,
 * rounded to 100.
 */
using Brewdrop.Desktop.Rendering;

namespace Brewdrop.Desktop.Tests.Rendering;

public sealed class StraightAlphaTests
{
    [Fact]
    public void Each_colour_is_divided_by_its_alpha_and_a_clear_pixel_turns_clear_black()
    {
        byte[] pixels = [100, 50, 0, 128, 255, 10, 20, 255, 40, 30, 20, 0];

        StraightAlpha.FromPremultiplied(pixels);

        Assert.Equal([199, 100, 0, 128, 255, 10, 20, 255, 0, 0, 0, 0], pixels);
    }
}
