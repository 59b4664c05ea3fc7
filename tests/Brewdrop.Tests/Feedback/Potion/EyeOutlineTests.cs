using System.Numerics;
using Brewdrop.Feedback.Potion;

namespace Brewdrop.Tests.Feedback.Potion;

public sealed class EyeOutlineTests
{
    // An egg-shaped loop, so the nearest point is not just the direction scaled to a radius.
    private static readonly EyeOutline Egg = new(new(0.3f, 0f), new(0.1f, 0.2f), new(-0.2f, 0.15f), new(-0.25f, -0.1f), new(0.05f, -0.2f));

    [Theory]
    [InlineData(4, 2, 0.5f, 0.4f)]
    [InlineData(1, 3, -0.6f, 0.05f)]
    [InlineData(4, 2, 0.02f, -0.9f)]
    [InlineData(8, 1, -0.1f, -0.05f)]
    [InlineData(4, 0, 0.9f, -0.02f)]
    public void The_nearest_point_is_as_near_as_a_dense_search_finds_whatever_resolution_was_asked_before(int resolution, int iterations, float x, float y)
    {
        var point = new Vector2(x, y);

        // Asked at another resolution first: the samples kept from it must not answer this one.
        Egg.NearestPoint(-point, resolution + 1, iterations);
        var found = Egg.NearestPoint(point, resolution, iterations);

        var dense = float.MaxValue;
        for (var i = 0; i < 20000; i++)
        {
            dense = MathF.Min(dense, Vector2.Distance(Egg.Evaluate(i / 20000f), point));
        }

        // Each refinement narrows the search by the resolution; the coarse pass alone is within a sample's spacing.
        var spacing = 1.2f / (5 * MathF.Pow(resolution, iterations + 1));
        Assert.InRange(Vector2.Distance(found, point), dense - 1e-5f, dense + spacing);
        Assert.Equal(0f, Vector2.Distance(Egg.Evaluate(0f), Egg.Evaluate(1f)), 5);
    }
}
