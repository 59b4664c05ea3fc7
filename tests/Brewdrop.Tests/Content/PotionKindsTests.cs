using Brewdrop.Content;
using Brewdrop.Engine.Rendering;
using static Brewdrop.Tests.Content.ColourVision;

namespace Brewdrop.Tests.Content;

public sealed class PotionKindsTests
{
    // Neighbouring tiers are the ones a player must tell apart at a glance: a drop lands on its own kind or the next.
    private const double NeighbourMinimum = 20;

    // Any two kinds at all, with normal vision: clearly different colours, no kind coming back higher up.
    private const double AnyPairMinimum = 15;

    private static readonly IReadOnlyList<Color> Liquids = [.. PotionKinds.Create().Select(kind => kind.color)];

    [Theory]
    [InlineData(Sight.Normal)]
    [InlineData(Sight.Protanopia)]
    [InlineData(Sight.Deuteranopia)]
    public void Neighbouring_tiers_stay_far_apart_in_colour(Sight sight)
    {
        Assert.Equal(11, Liquids.Count);
        for (var tier = 0; tier + 1 < Liquids.Count; tier++)
        {
            var difference = Difference(Liquids[tier], Liquids[tier + 1], sight);
            Assert.True(difference >= NeighbourMinimum, $"tiers {tier} and {tier + 1} differ by only {difference:F1} (CIEDE2000) with {sight} sight");
        }
    }

    [Fact]
    public void No_two_kinds_share_a_colour()
    {
        for (var one = 0; one < Liquids.Count; one++)
        {
            for (var other = one + 1; other < Liquids.Count; other++)
            {
                var difference = Difference(Liquids[one], Liquids[other], Sight.Normal);
                Assert.True(difference >= AnyPairMinimum, $"tiers {one} and {other} differ by only {difference:F1} (CIEDE2000)");
            }
        }
    }

    [Theory]
    // Pairs from Sharma, Wu and Dalal's published CIEDE2000 test data, to check the measure itself.
    [InlineData(50.0, 2.6772, -79.7751, 50.0, 0.0, -82.7485, 2.0425)]
    [InlineData(50.0, 0.0, 0.0, 50.0, -1.0, 2.0, 2.3669)]
    [InlineData(50.0, 2.5, 0.0, 73.0, 25.0, -18.0, 27.1492)]
    [InlineData(60.2574, -34.0099, 36.2677, 60.4626, -34.1751, 39.4387, 1.2644)]
    [InlineData(22.7233, 20.0904, -46.694, 23.0331, 14.973, -42.5619, 2.0373)]
    public void The_measure_agrees_with_published_values(double l1, double a1, double b1, double l2, double a2, double b2, double expected) =>
        Assert.Equal(expected, Ciede2000((l1, a1, b1), (l2, a2, b2)), 3);

    [Fact]
    public void The_simulations_fold_red_onto_green()
    {
        // A brick red and an olive of about the same lightness look far apart normally and alike to a dichromat.
        var red = Color.FromHex("#C03020");
        var olive = Color.FromHex("#6B6B10");
        Assert.True(Difference(red, olive, Sight.Normal) > 35);
        Assert.True(Difference(red, olive, Sight.Deuteranopia) < 10);
        Assert.True(Difference(red, olive, Sight.Protanopia) < 10);
        Assert.Equal(0, Difference(Color.FromHex("#3060E0"), Color.FromHex("#3060E0"), Sight.Protanopia));
    }
}
