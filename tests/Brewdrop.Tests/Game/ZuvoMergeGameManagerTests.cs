/*
 * Checks how the game manager scores merges, tracks the bests of a turn and takes cost, lives and
 * high score from the platform. Most tests make merges by hand through the Merge helpers, which
 * place two elements, call the effect directly and deliver the resulting events. A drop through
 * the holder ends a turn: it restarts the chain and folds the turn's counts into the best values,
 * so tests drop before they read those.
 */
using System.Globalization;
using System.Numerics;
using Brewdrop.Board;
using Brewdrop.Engine.Physics;
using Brewdrop.Game;

namespace Brewdrop.Tests.Game;

public sealed class ZuvoMergeGameManagerTests : IDisposable
{
    /// <summary>
    /// Index of the last kind. Merging two of Highest - 1 makes one of it.
    /// </summary>
    private const int Highest = 10;

    private readonly BoardWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A kind 0 merge is worth 30, and each earlier merge of the chain adds 10, so the third scores
    /// 30 + 20 = 50. The multiplication effect takes 1.5 times the sum, chain bonus included: 45
    /// for a first merge, (30 + 10) * 1.5 = 60 for a second.
    /// </summary>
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
        // The drop comes first so that the chain counts from zero; only the last merge of the
        // sequence is measured.
        world.ReadyToDrop();
        world.Holder.Drop();
        world.DeliverEvents();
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
        // The first merge gives 30 and the second, with its effect, (30 + 10) * 1.5 = 60. The
        // third has two merges before it, and those 2 are added to the score of the kind it makes
        // before the multiplication by 10.
        Assert.Equal(30 + 60 + ((world.Kind(Highest).score + 2) * 10), world.Manager.playerScore);
        Assert.Equal(3, world.Manager.chainedMerge);

        world.Holder.Drop();
        world.DeliverEvents();
        var before = world.Manager.playerScore;
        Merge(0, withEffect: false);

        // Back to 30 with no bonus, although three merges came before the drop.
        Assert.Equal(30, world.Manager.playerScore - before);
        // The bests keep the finished turn's values: three merges, one by a special effect, one
        // highest element made. The total of merged elements runs on across turns, 3 + 1 = 4.
        Assert.Equal(3, world.Manager.maxMergeInOneTurn);
        Assert.Equal(1, world.Manager.specialElementsMergedInOneTurn);
        Assert.Equal(1, world.Manager.nbLastElementObtained);
        Assert.Equal(4, world.Manager.elementsMerged);
    }

    /// <summary>
    /// The second case makes the same six merges as the first with no black hole open, and must
    /// count none of them.
    /// </summary>
    [Theory]
    [InlineData(true, false, 6, 0)]
    [InlineData(false, false, 0, 0)]
    [InlineData(false, true, 0, 6)]
    public void Merges_during_a_black_hole_and_attracted_potions_count_towards_their_challenges(bool blackHole, bool attractAll, int inBlackHole, int attracted)
    {
        world.ReadyToDrop();
        world.Manager.OnBlackHole(blackHole);
        if (attractAll)
        {
            // The carrier swallows five twins: five attracted, and its own merge counts once more.
            for (var i = 0; i < 5; i++)
            {
                // The twins lie in a row at x = -2.5, -1.3, -0.1, 1.1 and 2.3, with the carrier
                // above them.
                world.PlaceOnFloor(0, -2.5f + (i * 1.2f));
            }

            var carrier = world.Place(0, new Vector2(0f, 0f), effect: EffectType.AttractAll, onBoard: false);
            // Here the attraction runs through real frames; the carrier shrinks once it has
            // merged, so the wait ends there.
            Assert.True(world.RunUntil(() => carrier.isShrinking));
        }
        else
        {
            for (var i = 0; i < 6; i++)
            {
                Merge(0, withEffect: false);
            }
        }

        // The maxima are read only after this drop has closed the turn.
        world.Holder.Drop();
        world.DeliverEvents();

        Assert.Equal((inBlackHole, attracted), (world.Manager.maxElementsMergeInBlackHole, world.Manager.maxElementsAttracted));
        var completed = world.Manager.CompletedChallenges();
        // Six is enough to complete either challenge, and the count left at 0 must not complete
        // its own.
        Assert.Equal(inBlackHole == 6, completed.Contains("potmerge6blackhole"));
        Assert.Equal(attracted == 6, completed.Contains("potmerge6attract"));
    }

    [Fact]
    public void The_cost_the_lives_and_the_high_score_of_the_platform_reach_the_game()
    {
        var platform = Brewdrop.Platform.ZuvoGameManager.Instance!;
        platform.SetGameCost(3);
        platform.SetPlayerInfo(new Brewdrop.Platform.PlayerInfo { playerLife = 4, playerZantik = 10, playerHighScore = 900 }, playOffline: false);
        Assert.Equal((3, 4, false, 900), (world.Manager.gameCost, world.Manager.playerlife, world.Manager.playerOffline, world.Manager.highscorePlayerLocal));
        Assert.All(world.Manager.highscorePlayer, text => Assert.Equal("900", text.Text));

        world.Manager.ForceGameOver();
        // Two lives are fewer than the cost of 3, so the check must not start a game.
        platform.UpdatePlayerLife(2, livesUnknown: false);
        world.Manager.CheckIfEnoughLife();
        Assert.False(ZuvoMergeGameManager.isInGame);

        // Unknown lives arrive as -1, which is also below the cost, yet the game starts, marked as
        // offline.
        platform.UpdatePlayerLife(-1, livesUnknown: true);
        world.Manager.CheckIfEnoughLife();
        Assert.Equal((-1, true, true), (world.Manager.playerlife, world.Manager.playerOffline, ZuvoMergeGameManager.isInGame));
    }

    /// <summary>A merge written as its kind index, with a trailing + when a special effect handles it.</summary>
    private void Merge(string merge) =>
        Merge(int.Parse(merge.TrimEnd('+'), CultureInfo.InvariantCulture), merge.EndsWith('+'));

    /// <summary>Two fresh elements of a kind meet; with an effect, the first carries the multiplication and handles the merge.</summary>
    private void Merge(int kind, bool withEffect)
    {
        var self = world.Place(kind, new Vector2(-1f, 0f), effect: withEffect ? EffectType.Multiplication : EffectType.DefaultMerge);
        var other = world.Place(kind, new Vector2(1f, 0f));
        // The effect is called directly with an empty contact, so the two elements need not
        // collide, and the first one's effect decides how the merge is handled.
        self.specialEffect!.Merge(default(Contact), self, other);
        world.DeliverEvents();
    }
}
