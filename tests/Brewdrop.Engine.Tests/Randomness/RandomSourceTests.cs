/*
 * Checks a seeded random source for repeatability and for the bounds and spread of its draws. Draw
 * turns a source into a list of 50 mixed values, which the seed tests compare. The other tests
 * take many draws from a fixed seed, so a result is the same on every run.
 */
using Brewdrop.Engine.Randomness;

namespace Brewdrop.Engine.Tests.Randomness;

public sealed class RandomSourceTests
{
    private const int Draws = 20_000;

    [Fact]
    public void The_same_seed_gives_the_same_sequence_and_reseeding_starts_it_again()
    {
        var first = Draw(new RandomSource(42));
        var reseeded = new RandomSource(5);
        reseeded.Reseed(42);

        Assert.Equal(first, Draw(new RandomSource(42)));
        Assert.Equal(first, Draw(reseeded));
        Assert.NotEqual(first, Draw(new RandomSource(43)));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-2.5f, 2.5f)]
    [InlineData(3f, 3f)]
    public void A_float_range_stays_within_both_ends(float min, float max)
    {
        var random = new RandomSource(1);

        var values = Enumerable.Range(0, Draws).Select(_ => random.Range(min, max)).ToList();

        Assert.All(values, v => Assert.InRange(v, min, max));
        // The draws must also cover 99% of the range, so a source stuck on one value fails. For 3
        // to 3 both sides are zero.
        Assert.True(values.Max() - values.Min() >= 0.99f * (max - min));
    }

    /// <summary>
    /// When the upper end equals the lower or falls below it, the lower end comes back: 6 to 3
    /// gives only 6.
    /// </summary>
    [Theory]
    [InlineData(3, 6, new[] { 3, 4, 5 })]
    [InlineData(-1, 1, new[] { -1, 0 })]
    [InlineData(4, 4, new[] { 4 })]
    [InlineData(6, 3, new[] { 6 })]
    public void An_int_range_excludes_its_upper_end(int min, int max, int[] expected)
    {
        var random = new RandomSource(1);

        var seen = Enumerable.Range(0, Draws).Select(_ => random.Range(min, max)).Distinct().Order();

        Assert.Equal(expected, seen);
    }

    [Fact]
    public void Points_inside_the_unit_circle_stay_inside_and_fill_it()
    {
        var random = new RandomSource(9);

        var points = Enumerable.Range(0, Draws).Select(_ => random.InsideUnitCircle()).ToList();

        Assert.All(points, p => Assert.True(p.LengthSquared() <= 1f, $"{p} lies outside."));
        // Sign of X, sign of Y and a squared length under 0.5 cut the disc into eight equal areas,
        // as area grows with the squared radius. Each should hold about 2,500 of the 20,000
        // points, within 10%.
        Assert.All(
            points.GroupBy(p => (p.X >= 0f, p.Y >= 0f, p.LengthSquared() < 0.5f)),
            g => Assert.InRange(g.Count(), Draws / 8 * 0.9, Draws / 8 * 1.1));
    }

    private static List<float> Draw(RandomSource random) =>
        [.. Enumerable.Range(0, 50).Select(i => i % 2 == 0 ? random.Value() : random.Range(0, 1000))];

    /// <summary>
    /// These pairs would collide if seeding dropped the sign, for example by taking the absolute
    /// value.
    /// </summary>
    [Theory]
    [InlineData(1, -1)]
    [InlineData(12345, -12345)]
    [InlineData(int.MaxValue, int.MinValue)]
    [InlineData(int.MaxValue, -int.MaxValue)]
    [InlineData(0, int.MinValue)]
    public void Each_seed_gives_its_own_sequence(int seed, int other)
    {
        Assert.NotEqual(Draw(new RandomSource(seed)), Draw(new RandomSource(other)));
    }

    [Fact]
    public void An_int_range_spanning_every_int_stays_inside_it()
    {
        var random = new RandomSource(3);

        // The width of this range is 4,294,967,295, which overflows an int, so a plain int
        // subtraction would wrap to -1.
        var values = Enumerable.Range(0, Draws).Select(_ => random.Range(int.MinValue, int.MaxValue)).ToList();

        Assert.Contains(values, v => v < -1_000_000_000);
        Assert.Contains(values, v => v > 1_000_000_000);
        Assert.DoesNotContain(int.MaxValue, values);
    }
}
