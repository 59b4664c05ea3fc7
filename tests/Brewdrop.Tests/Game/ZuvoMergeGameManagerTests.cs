using System.Globalization;
using System.Numerics;
using Brewdrop.Board;
using Brewdrop.Engine.Physics;

namespace Brewdrop.Tests.Game;

public sealed class ZuvoMergeGameManagerTests : IDisposable
{
    private const int Highest = 10;

    private readonly BoardWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("0", 30)]
    [InlineData("0 0", 40)]
    [InlineData("0 0 0", 50)]
    [InlineData("0 0+", 60)]
    [InlineData("0+", 45)]
    [InlineData("10", 250)]
    [InlineData("0 10", 260)]
    public void Each_merge_after_a_drop_scores_its_points_plus_the_merges_before_it_times_its_factor(string merges, int lastMergeScore)
    {
        world.ReadyToDrop();
        world.Holder.Drop();
        var sequence = merges.Split(' ');
        foreach (var merge in sequence[..^1])
        {
            Merge(merge);
        }

        var before = world.Manager.playerScore;
        Merge(sequence[^1]);

        Assert.Equal(lastMergeScore, world.Manager.playerScore - before);
    }

    [Fact]
    public void A_drop_starts_a_new_chain_and_folds_the_turn_into_the_best_values()
    {
        world.ReadyToDrop();
        Merge(0, withEffect: false);
        Merge(0, withEffect: true);
        Merge(Highest - 1, withEffect: false);
        Assert.Equal(30 + 60 + ((world.Kind(Highest).score + 2) * 10), world.Manager.playerScore);
        Assert.Equal(3, world.Manager.chainedMerge);

        world.Holder.Drop();
        var before = world.Manager.playerScore;
        Merge(0, withEffect: false);

        Assert.Equal(30, world.Manager.playerScore - before);
        Assert.Equal(3, world.Manager.maxMergeInOneTurn);
        Assert.Equal(1, world.Manager.specialElementsMergedInOneTurn);
        Assert.Equal(1, world.Manager.nbLastElementObtained);
        Assert.Equal(4, world.Manager.elementsMerged);
    }

    /// <summary>A merge written as its kind index, with a trailing + when a special effect handles it.</summary>
    private void Merge(string merge) =>
        Merge(int.Parse(merge.TrimEnd('+'), CultureInfo.InvariantCulture), merge.EndsWith('+'));

    /// <summary>Two fresh elements of a kind meet; with an effect, the first carries the multiplication and handles the merge.</summary>
    private void Merge(int kind, bool withEffect)
    {
        var self = world.Place(kind, new Vector2(-1f, 0f), effect: withEffect ? EffectType.Multiplication : EffectType.DefaultMerge);
        var other = world.Place(kind, new Vector2(1f, 0f));
        self.specialEffect!.Merge(default(Contact), self, other);
    }
}
