/*
 * Checks that a potion falling on an equal, plain one is scored once under the faller's effect,
 * although both can report the touch. Kind 2 yields kind 3, or kind 4 with Override.
 */
using System.Numerics;
using Brewdrop.Board;

namespace Brewdrop.Tests.Effects;

public sealed class MergeCountTests : IDisposable
{
    private const int TwinKind = 2;

    private readonly EffectStage stage = new();

    private BoardWorld World => stage.World;

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(EffectType.DefaultMerge, 1, 3)]
    [InlineData(EffectType.Multiplication, 1, 3)]
    [InlineData(EffectType.Override, 1, 4)]
    [InlineData(EffectType.Explosion, 1, 3)]
    [InlineData(EffectType.Disappearance, 0, -1)]
    [InlineData(EffectType.Gravity, 1, 3)]
    [InlineData(EffectType.AttractAll, 1, 3)]
    [InlineData(EffectType.AttractNearest, 1, 3)]
    public void A_potion_falling_on_its_plain_twin_is_scored_once_by_its_own_effect_however_both_report_the_touch(EffectType effect, int merges, int produced)
    {
        var twin = World.PlaceOnFloor(TwinKind, -0.5f);
        stage.Launch(TwinKind, twin.Transform.Position + new Vector2(0.1f, 2f), effect);

        Assert.True(World.RunUntil(() => twin.isShrinking));
        // Gives a late second report of the same touch time to show up as an extra merge.
        World.Run(1.5f);

        Assert.Equal(merges, stage.MergesBy(effect));
        // Where no merge is expected the effect already matches nothing, so the kind of -1 plays
        // no part.
        Assert.Equal(merges, World.Merges.Count(m => m.Effect.effectType == effect && m.Kind == World.Holder.GetKind(produced)));
    }
}
