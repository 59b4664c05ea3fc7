/*
 * Checks how SpriteAtlas rounds sizes and parameters to steps, so that nearly equal draws can
 * share one bake while the baked size stays close to the drawn one.
 */
using System.Numerics;
using Brewdrop.Desktop.Rendering;

namespace Brewdrop.Desktop.Tests.Rendering;

public class SpriteAtlasTests
{
    [Theory]
    [InlineData(0.3f)]
    [InlineData(1f)]
    [InlineData(17f)]
    [InlineData(33.5f)]
    [InlineData(250f)]
    [InlineData(1919f)]
    public void A_drawn_size_bakes_at_a_step_within_a_few_percent_and_nearby_sizes_share_it(float size)
    {
        var step = SpriteAtlas.StepSize(new Vector2(size, size * 2f));

        // A step may differ from the size by up to 4.1%, but is never below 1: for 0.3 both limits
        // become 1, so the step must be exactly 1.
        Assert.InRange(step.X, MathF.Max(1f, size / 1.041f), MathF.Max(1f, size * 1.041f));
        Assert.InRange(step.Y, MathF.Max(1f, size * 2f / 1.041f), MathF.Max(1f, size * 2f * 1.041f));
        Assert.Equal(step, SpriteAtlas.StepSize(new Vector2(size, size * 2f) * 1.001f));
    }

    /// <summary>
    /// 0.3 × 64 = 19.2 rounds to 19, and 19 / 64 = 0.296875; whole numbers, negative ones included,
    /// come through unchanged.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(3f, 3f)]
    [InlineData(20f, 20f)]
    [InlineData(21f, 21f)]
    [InlineData(0.3f, 0.296875f)]
    [InlineData(-1f, -1f)]
    public void Small_parameters_such_as_indices_bake_as_they_are_to_a_64th(float value, float baked) =>
        Assert.Equal(baked, SpriteAtlas.StepParameter(value));

    [Fact]
    public void Large_parameters_step_like_sizes_so_a_camera_zoom_reuses_bakes()
    {
        // 75 and 75.4 are about half a percent apart and share a step, while 90 is 20% larger and
        // must not.
        Assert.Equal(SpriteAtlas.StepParameter(75f), SpriteAtlas.StepParameter(75.4f));
        Assert.InRange(SpriteAtlas.StepParameter(75f), 75f / 1.041f, 75f * 1.041f);
        Assert.NotEqual(SpriteAtlas.StepParameter(75f), SpriteAtlas.StepParameter(90f));
    }
}
