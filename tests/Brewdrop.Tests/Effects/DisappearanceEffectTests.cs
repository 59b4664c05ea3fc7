/*
 * Checks, on a live board, the effect that removes a potion together with the first potion that
 * touches it. The theory lets such a potion settle on the floor, launches a second one onto it
 * carrying a plain, explosion or override effect, and expects both gone with no merge recorded, so
 * the partner's own effect must not win.
 */
using System.Numerics;
using Brewdrop.Board;

namespace Brewdrop.Tests.Effects;

public sealed class DisappearanceEffectTests : IDisposable
{
    private readonly EffectStage stage = new();

    private BoardWorld World => stage.World;

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(0, EffectType.DefaultMerge)]
    [InlineData(2, EffectType.DefaultMerge)]
    [InlineData(6, EffectType.DefaultMerge)]
    [InlineData(4, EffectType.Explosion)]
    [InlineData(1, EffectType.Override)]
    public void A_vanishing_potion_waits_on_the_floor_then_takes_whatever_potion_touches_it_along_without_a_score(int otherKind, EffectType otherEffect)
    {
        var vanishing = World.Place(2, new Vector2(0.4f, FieldLayout.FloorTop + 1f), effect: EffectType.Disappearance);
        Assert.True(World.RunUntil(() => !vanishing.isFalling));
        // Longer than the 0.55 s a started disappearance gets below, so a potion set off by the
        // floor alone would have shown it by now.
        World.Run(0.6f);
        Assert.False(vanishing.isShrinking);

        var other = stage.Launch(otherKind, vanishing.Transform.Position + new Vector2(0f, World.Kind(otherKind).size + 0.8f), otherEffect);
        Assert.True(World.RunUntil(() => other.isShrinking));

        Assert.True(vanishing.isShrinking);
        Assert.Contains(vanishing.effectData!.effectSound!.Name, World.Sounds);
        World.Run(0.55f);
        Assert.True(vanishing.GameObject.IsDestroyed);
        Assert.True(other.GameObject.IsDestroyed);
        Assert.DoesNotContain(vanishing, World.Holder.boardElements);
        Assert.Empty(World.ElementsInPlay());
        Assert.Empty(World.Merges);
    }
}
