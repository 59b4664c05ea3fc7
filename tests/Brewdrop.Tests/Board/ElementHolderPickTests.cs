/*
 * Tests PickNext alone, without running any frames: which kinds each turn allows, how weights
 * share them out, and how often a pick carries an effect. Each test overwrites the holder's spawn
 * tables with small ones whose outcome can be worked out by hand. Where chance decides, shares
 * over many picks are held against a band, and the last test reseeds the random source to compare
 * two runs exactly.
 */
using Brewdrop.Board;

namespace Brewdrop.Tests.Board;

public sealed class ElementHolderPickTests : IDisposable
{
    /// <summary>
    /// Enough picks for narrow bands: at a share of one half the standard deviation is about 0.008,
    /// so a band of 0.03 either way is nearly four of them.
    /// </summary>
    private const int Picks = 4000;

    private readonly BoardWorld world = new();

    private ElementHolder Holder => world.Holder;

    public void Dispose() => world.Dispose();

    [Fact]
    public void Each_pick_stays_in_the_range_of_its_turn_and_later_picks_use_the_last_range()
    {
        // Both ends of a range are included: (0, 1) allows kinds 0 and 1.
        Holder.spawnRangeByTurn = [(0, 0), (0, 1), (0, 2)];
        Holder.spawnWeights = [1f, 1f, 1f];
        Holder.effectChance = 0f;
        var seenByTurn = new[] { new HashSet<int>(), new HashSet<int>(), new HashSet<int>() };

        for (var game = 0; game < 300; game++)
        {
            // The turn chooses the range, so setting it to 0 starts a new game at the first range.
            Holder.turn = 0;
            for (var pick = 0; pick < 6; pick++)
            {
                // Picks 2 to 5 share the last set, because turns beyond the table keep using its
                // last range.
                seenByTurn[Math.Min(pick, 2)].Add(Holder.PickNext().kindIndex);
            }

            Assert.Equal(6, Holder.turn);
        }

        Assert.Equal([0], seenByTurn[0].Order());
        Assert.Equal([0, 1], seenByTurn[1].Order());
        Assert.Equal([0, 1, 2], seenByTurn[2].Order());
    }

    [Fact]
    public void Kinds_come_in_proportion_to_their_weights()
    {
        Holder.spawnRangeByTurn = [(0, 2)];
        Holder.spawnWeights = [1f, 1f, 2f];
        var counts = new int[3];

        for (var i = 0; i < Picks; i++)
        {
            counts[Holder.PickNext().kindIndex]++;
        }

        // The weights 1, 1, 2 add up to 4, so kind 2 expects 2/4 of the picks and the others 1/4
        // each.
        Assert.InRange(counts[2] / (float)Picks, 0.47f, 0.53f);
        Assert.InRange(counts[0] / (float)Picks, 0.22f, 0.28f);
        Assert.InRange(counts[1] / (float)Picks, 0.22f, 0.28f);
        // The holder's own count must agree, with zeros for kinds 3 and 4, which the range leaves
        // out.
        Assert.Equal([counts[0], counts[1], counts[2], 0, 0], Holder.spawnCountByKind);
    }

    [Theory]
    [InlineData(0, EffectType.Multiplication)]
    [InlineData(1, EffectType.Explosion)]
    [InlineData(4, EffectType.Explosion)]
    public void About_one_pick_in_ten_carries_the_effect_of_its_kind_and_later_kinds_use_the_last_effect(int kind, EffectType expected)
    {
        // A range of one kind fixes the kind, so only the effect is left to chance.
        Holder.spawnRangeByTurn = [(kind, kind)];
        Holder.spawnWeights = [1f, 1f, 1f, 1f, 1f];
        Holder.effectChance = 0.1f;
        // The list is shorter than the kinds: kind 1 takes the last entry directly, and kind 4
        // falls back to it.
        Holder.effectByKind = [EffectType.Multiplication, EffectType.Explosion];
        var withEffect = 0;

        for (var i = 0; i < Picks; i++)
        {
            var pick = Holder.PickNext();
            Assert.Equal(kind, pick.kindIndex);
            // DefaultMerge marks a pick without a special effect.
            if (pick.effectType != EffectType.DefaultMerge)
            {
                Assert.Equal(expected, pick.effectType);
                withEffect++;
            }
        }

        Assert.InRange(withEffect / (float)Picks, 0.08f, 0.12f);
    }

    [Fact]
    public void The_effect_roll_is_drawn_on_every_pick_so_the_chance_never_changes_the_kinds()
    {
        Holder.spawnRangeByTurn = [(0, 4)];
        Holder.spawnWeights = [1f, 1f, 1f, 1f, 1f];
        Holder.effectByKind = [EffectType.Multiplication];

        // If the effect roll were skipped at a chance of 0, the random numbers would shift by one
        // per pick and the two lists of kinds would part.
        Assert.Equal(KindsWithChance(0f), KindsWithChance(1f));
    }

    private List<int> KindsWithChance(float chance)
    {
        Holder.effectChance = chance;
        // The same seed before each run makes the chance the only difference. The turn runs on
        // between the runs, which doesn't matter with a single range.
        world.Scene.Random.Reseed(5);
        return [.. Enumerable.Range(0, 200).Select(_ => Holder.PickNext().kindIndex)];
    }
}
