/*
 * Checks that several touches in one physics step use a potion up only once, for a merge and for a
 * split. Both tests start with overlapping potions, so that the contacts arise together.
 */
using System.Numerics;
using Brewdrop.Board;

namespace Brewdrop.Tests.Effects;

/// <summary>A potion takes part in one merge at most, even when it meets several potions in one physics step.</summary>
public sealed class OnceOnlyMergeTests : IDisposable
{
    private readonly EffectStage stage = new();

    private BoardWorld World => stage.World;

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Three_twins_meeting_in_one_step_make_one_merge()
    {
        var middle = World.Place(1, new Vector2(0f, 0f));
        var radius = BoardWorld.Radius(middle);
        // Centres 1.9 radii apart overlap the middle potion, while the outer two are 3.8 radii
        // apart and do not touch.
        World.Place(1, new Vector2(-1.9f * radius, 0f));
        World.Place(1, new Vector2(1.9f * radius, 0f));
        World.StepFrame();
        World.Run(0.5f);

        Assert.Single(World.Merges);
        Assert.Equal(10 * (World.Kind(2).score + 0), World.Manager.playerScore);
        var left = stage.Newcomers();
        Assert.Equal(2, left.Count);
        // One merge turns two of the three kind 1 potions into a kind 2 and leaves the third.
        Assert.Equal([1, 2], left.Select(e => e.GetKindIndex()).Order());
    }

    [Fact]
    public void A_multiplier_touching_two_potions_in_one_step_splits_once()
    {
        stage.Weightless();
        var left = World.Place(2, new Vector2(-2f, 0f));
        var right = World.Place(3, new Vector2(2f, 0f));
        var multiplier = World.Place(0, Vector2.Zero, effect: EffectType.Multiplication, onBoard: false);
        var reach = BoardWorld.Radius(multiplier);
        // Moved only now because the distance needs the radii, which are read from placed potions.
        // The factor 0.9 makes both sides overlap.
        left.Transform.Position = new Vector2(-0.9f * (reach + BoardWorld.Radius(left)), 0f);
        right.Transform.Position = new Vector2(0.9f * (reach + BoardWorld.Radius(right)), 0f);

        Assert.True(World.RunUntil(() => multiplier.isShrinking, 0.2f));

        // Kinds 2 and 3 cannot merge with kind 0, so the newcomers are copies; a second split
        // would make six.
        Assert.Equal(3, stage.Newcomers(left, right).Count);
    }
}
