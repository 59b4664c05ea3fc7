/*
 * Checks that seven turns in a row hand out each entry of the spawn table's effect list once, in
 * whatever order.
 */
using Brewdrop.Board;
using Brewdrop.Content;

namespace Brewdrop.Tests.Effects;

public sealed class EffectRotationTests : IDisposable
{
    private readonly BoardWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(ContentValidator.HighestPickableKind)]
    public void Any_droppable_kind_comes_with_every_effect_over_seven_new_elements(int kind)
    {
        var holder = world.Holder;
        // A range of a single kind and an effect chance of 1 leave the effect as the only thing
        // that can vary.
        holder.spawnRangeByTurn = [(kind, kind)];
        holder.effectChance = 1f;
        world.ReadyToDrop();
        var seen = new List<EffectType>();

        for (var i = 0; i < 7; i++)
        {
            holder.NextTurn();
            seen.Add(holder.heldElement!.effectType);
        }

        // Sorting both sides ignores the order but still catches a repeated or missing effect.
        Assert.Equal(new SpawnTable().EffectByKind.Order(), seen.Order());
        Assert.All(seen, e => Assert.NotEqual(EffectType.DefaultMerge, e));
    }
}
