/*
 * Checks the ordinary merge: a potion falls onto a resting one, and the test reads the recorded
 * merge, the elements in play, the particles and the sound. Potions of one kind must merge a
 * single time at the resting one's place, and potions of different kinds must leave each other
 * alone.
 */
using System.Numerics;
using Brewdrop.Board;
using Brewdrop.Engine.Rendering;
using Brewdrop.Testing;

namespace Brewdrop.Tests.Effects;

public sealed class DefaultMergeEffectTests : IDisposable
{
    private readonly BoardWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Kind 2 brews kind 3. Kind 10 is the last, so its row passes -1, for which GetKind gives no
    /// kind, and the pair vanishes without a newcomer or particles.
    /// </summary>
    [Theory]
    [InlineData(2, 3)]
    [InlineData(10, -1)]
    public void An_element_falling_onto_a_resting_one_of_its_kind_merges_once_where_the_resting_one_lies(int kind, int produced)
    {
        var resting = world.PlaceOnFloor(kind, 0.3f, rotation: 30f);
        // Starts one radius plus about one unit clear of the resting potion, and slightly to the
        // side, so the two meet by falling.
        var falling = world.Place(kind, resting.Transform.Position + new Vector2(0.1f, 3f * BoardWorld.Radius(resting) + 1f), onBoard: false);

        Assert.True(world.RunUntil(() => world.Merges.Count > 0));

        var (effect, producedKind) = Assert.Single(world.Merges);
        Assert.Equal(EffectType.DefaultMerge, effect.effectType);
        Assert.Equal(world.Holder.GetKind(produced), producedKind);
        Assert.True(resting.isShrinking);
        Assert.True(falling.isShrinking);
        var anchor = resting.Transform.Position;
        var created = world.ElementsInPlay().Where(e => !e.isShrinking).ToList();
        var particles = world.Scene.Components.OfType<ParticleSystem>().Where(p => p.GameObject.IsAlive).ToList();
        if (producedKind == null)
        {
            Assert.Empty(created);
            Assert.Empty(particles);
        }
        else
        {
            var merged = Assert.Single(created);
            Assert.Same(producedKind, merged.elementData);
            Assert.Equal(EffectType.DefaultMerge, merged.effectType);
            Near.Equal(anchor, merged.Transform.Position);
            Near.Equal(resting.Transform.Rotation, merged.Transform.Rotation);
            // Guards the check above: the resting potion lies at an angle, so a merged one left at
            // zero rotation cannot pass.
            Assert.NotEqual(0f, merged.Transform.Rotation);
            Assert.Contains(merged, world.Holder.boardElements);
            Assert.True(merged.isFalling);
            Assert.Equal(producedKind.color, Assert.Single(particles).StartColor);
        }

        // Two potions take part in the contact, but the merge sound may be heard once.
        Assert.Single(world.Sounds, BoardWorld.MergeSound);
        // Measured at the moment of the merge. While it shrinks, the falling potion must cover at
        // least 80 percent of this distance to the resting one.
        var gap = Vector2.Distance(anchor, falling.Transform.Position);
        world.Run(0.35f);
        Assert.True(resting.GameObject.IsDestroyed);
        Assert.True(falling.GameObject.IsDestroyed);
        Assert.DoesNotContain(resting, world.Holder.boardElements);
        Assert.InRange(Vector2.Distance(anchor, falling.Transform.Position), 0f, gap * 0.2f);

        // The extra second lets a repeated merge show itself and the particles run out.
        world.Run(1f);
        Assert.Single(world.Merges);
        Assert.DoesNotContain(world.Scene.Components.OfType<ParticleSystem>(), p => p.GameObject.IsAlive);
        Assert.Equal(producedKind == null ? 0 : 1, world.ElementsInPlay().Count);
    }

    [Fact]
    public void Elements_of_different_kinds_touching_do_nothing()
    {
        var resting = world.PlaceOnFloor(3, 0f);
        var falling = world.Place(2, resting.Transform.Position + new Vector2(0f, 2.5f), onBoard: false);

        // Waits for the landing, so the empty merge list is not just due to the potions never
        // having met.
        Assert.True(world.RunUntil(() => !falling.isFalling));
        world.Run(1f);

        Assert.Empty(world.Merges);
        Assert.False(resting.isShrinking);
        Assert.False(falling.isShrinking);
        Assert.Equal(2, world.ElementsInPlay().Count);
    }
}
