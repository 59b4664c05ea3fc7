using Brewdrop.Desktop.Rendering;

namespace Brewdrop.Desktop.Tests.Rendering;

public class BakedTexturesTests
{
    [Theory]
    [InlineData(64, 64, 7, 21_844)]
    [InlineData(4, 64, 7, 1_404)]
    [InlineData(1, 1, 1, 4)]
    public void A_mip_chain_goes_down_to_one_pixel_with_no_side_below_one(int width, int height, int levels, int bytes)
    {
        Assert.Equal(levels, BakedTextures.MipLevels(width, height));
        Assert.Equal(bytes, BakedTextures.MipChainBytes(width, height, levels));
    }

    [Fact]
    public void Each_level_averages_the_pixels_above_it_and_a_one_pixel_side_averages_along_the_other()
    {
        // Alphas of a 4x2 level: the next is 2x1, the last 1x1.
        byte[] alphas = [0, 255, 100, 100, 255, 255, 0, 41];
        var chain = new byte[BakedTextures.MipChainBytes(4, 2, 3)];
        for (var i = 0; i < alphas.Length; i++)
        {
            chain[(i * 4) + 3] = alphas[i];
            chain[i * 4] = 255;
        }

        BakedTextures.FillMipChain(chain, 4, 2, 3);

        // (0 + 255 + 255 + 255) / 4 rounds to 191; (100 + 100 + 0 + 41) / 4 to 60; then (191 + 60) / 2 to 126.
        Assert.Equal([191, 60, 126], new[] { chain[35], chain[39], chain[43] });
        Assert.Equal([255, 255, 255], new[] { chain[32], chain[36], chain[40] });
    }
}
