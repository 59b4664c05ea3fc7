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

        Assert.InRange(step.X, MathF.Max(1f, size / 1.041f), MathF.Max(1f, size * 1.041f));
        Assert.InRange(step.Y, MathF.Max(1f, size * 2f / 1.041f), MathF.Max(1f, size * 2f * 1.041f));
        Assert.Equal(step, SpriteAtlas.StepSize(new Vector2(size, size * 2f) * 1.001f));
    }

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
        Assert.Equal(SpriteAtlas.StepParameter(75f), SpriteAtlas.StepParameter(75.4f));
        Assert.InRange(SpriteAtlas.StepParameter(75f), 75f / 1.041f, 75f * 1.041f);
        Assert.NotEqual(SpriteAtlas.StepParameter(75f), SpriteAtlas.StepParameter(90f));
    }

    [Theory]
    [InlineData(50, 50, 1)]
    [InlineData(44, 44, 0)]
    [InlineData(47, 47, 1)]
    [InlineData(50, 70, -1)]
    [InlineData(30, 30, -1)]
    public void A_size_not_baked_yet_borrows_the_closest_cell_a_step_or_two_away_or_none(int width, int height, int expected)
    {
        Raylib_cs.Rectangle[] baked = [new(0, 0, 42, 42), new(100, 0, 48, 48), new(200, 0, 60, 20)];

        Assert.Equal(expected, SpriteAtlas.Nearest(baked, width, height, 1.2f));
    }
}
