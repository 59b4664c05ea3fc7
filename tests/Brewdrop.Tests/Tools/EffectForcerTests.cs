/*
 * Checks that an effect forced once reaches exactly one potion, the held one or else the next to
 * come, by reading the potion's effect and then taking another turn.
 */
using Brewdrop.Board;
using Brewdrop.Effects;
using Brewdrop.Tools;

namespace Brewdrop.Tests.Tools;

public sealed class EffectForcerTests : IDisposable
{
    private readonly BoardWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_forced_effect_goes_to_the_held_potion_or_else_to_the_next_one_only(bool holding)
    {
        // With no chance of a random effect, whatever effect appears comes from the forcer.
        world.Holder.effectChance = 0f;
        var forcer = world.Scene.CreateObject("Effect forcer").AddComponent<EffectForcer>();
        forcer.holder = world.Holder;
        if (holding)
        {
            world.ReadyToDrop();
        }

        forcer.ForceNext(EffectType.AttractAll);

        var forced = holding ? world.Holder.heldElement! : world.ReadyToDrop();
        Assert.Equal(EffectType.AttractAll, forced.effectType);
        Assert.IsType<AttractAllEffect>(forced.specialEffect);
        world.Holder.NextTurn();
        // Makes sure the turn brought a new potion before its plain effect is checked.
        Assert.NotSame(forced, world.Holder.heldElement);
        Assert.Equal(EffectType.DefaultMerge, world.Holder.heldElement!.effectType);
    }
}
