/*
 * Checks that a multiplying potion splits into three plain copies of its own kind where it lands,
 * and is then removed itself. It lands either on the floor or on a resting potion of its kind. The
 * second case merges as well, so one potion of the next kind appears beside the three copies.
 */
using System.Numerics;
using Brewdrop.Board;
using Brewdrop.Testing;

namespace Brewdrop.Tests.Effects;

public sealed class MultiplicationEffectTests : IDisposable
{
    /// <summary>
    /// Farthest a copy may lie from the landing point.
    /// </summary>
    private const float Spread = 0.2f;

    private readonly BoardWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_multiplying_element_splits_into_three_plain_ones_where_it_lands(bool ontoItsKind)
    {
        const int kind = 1;
        var resting = ontoItsKind ? world.PlaceOnFloor(kind, 0.5f) : null;
        var multiplier = world.Place(kind, new Vector2(0.5f, 0f), rotation: 20f, effect: EffectType.Multiplication, onBoard: false);

        Assert.True(world.RunUntil(() => multiplier.isShrinking));

        var landing = multiplier.Transform.Position;
        // Taken as soon as the split is seen, before the copies can push each other away from the
        // landing point.
        var copies = world.ElementsInPlay().Where(e => !e.isShrinking).ToList();
        if (ontoItsKind)
        {
            var (effect, produced) = Assert.Single(world.Merges);
            Assert.Equal(EffectType.Multiplication, effect.effectType);
            Assert.Same(world.Kind(kind + 1), produced);
            Assert.True(resting!.isShrinking);
            Assert.Single(copies, e => e.GetKindIndex() == kind + 1);
            // The merge product is checked and then removed, so that both cases go on with the
            // copies alone.
            copies.RemoveAll(e => e.GetKindIndex() == kind + 1);
        }
        else
        {
            Assert.Empty(world.Merges);
        }

        Assert.Equal(3, copies.Count);
        Assert.All(copies, copy =>
        {
            Assert.Equal(kind, copy.GetKindIndex());
            Assert.Equal(EffectType.DefaultMerge, copy.effectType);
            Assert.InRange(Vector2.Distance(landing, copy.Transform.Position), 0f, Spread + Near.Tolerance);
            Near.Equal(multiplier.Transform.Rotation, copy.Transform.Rotation);
            Assert.Contains(copy, world.Holder.boardElements);
        });

        world.Run(0.55f);
        Assert.True(multiplier.GameObject.IsDestroyed);
        Assert.DoesNotContain(multiplier, world.Holder.boardElements);
    }
}
