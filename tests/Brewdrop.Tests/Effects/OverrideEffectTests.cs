/*
 * Checks that an override merge goes up two kinds instead of one and puts the result where the
 * override potion is, not where the resting one is. Kind 2 gives 4 and kind 8 gives 10, but 9 and
 * 10 have nothing two steps above them, so those pairs just lie on each other.
 */
using System.Numerics;
using Brewdrop.Board;
using Brewdrop.Testing;

namespace Brewdrop.Tests.Effects;

public sealed class OverrideEffectTests : IDisposable
{
    private readonly EffectStage stage = new();

    private BoardWorld World => stage.World;

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(2, 4)]
    [InlineData(8, 10)]
    [InlineData(9, -1)]
    [InlineData(10, -1)]
    public void An_override_merge_skips_a_tier_where_the_override_potion_is_and_the_two_highest_kinds_do_not_merge(int kind, int produced)
    {
        var resting = World.PlaceOnFloor(kind, 0.3f);
        // Two radii plus 0.8 leaves a gap of 0.8 between the equal circles, so they do not start
        // in contact.
        var carrier = stage.Launch(kind, resting.Transform.Position + new Vector2(0f, (2f * BoardWorld.Radius(resting)) + 0.8f), EffectType.Override, rotation: 15f);

        Assert.True(World.RunUntil(() => carrier.isShrinking || !carrier.isFalling));

        if (produced < 0)
        {
            World.Run(1f);
            Assert.Empty(World.Merges);
            Assert.False(carrier.isShrinking);
            Assert.False(resting.isShrinking);
            Assert.Empty(stage.Newcomers(carrier, resting));
            return;
        }

        var (record, producedKind) = Assert.Single(World.Merges);
        Assert.Equal(EffectType.Override, record.effectType);
        Assert.Same(World.Kind(produced), producedKind);
        Assert.True(resting.isShrinking);
        var merged = Assert.Single(stage.Newcomers());
        Assert.Same(producedKind, merged.elementData);
        Near.Equal(carrier.Transform.Position, merged.Transform.Position);
        Near.Equal(carrier.Transform.Rotation, merged.Transform.Rotation);
        // Higher than the top of the resting potion, which rules out a product placed at its
        // centre or at the contact.
        Assert.True(merged.Transform.Position.Y > resting.Transform.Position.Y + BoardWorld.Radius(resting));
    }
}
