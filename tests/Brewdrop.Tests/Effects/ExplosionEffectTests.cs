/*
 * Checks the explosion effect from three sides: the speed it gives to potions around a contact
 * point, what separates a merge from a mere landing, and the merge product staying out of the
 * blast. The first test calls PlayMerge directly with a contact taken from the physics engine, so
 * that offsets and speeds can be compared exactly. The other two let potions collide by themselves
 * and read the results from the scene: recorded merges, camera movement, blast rings and
 * velocities.
 */
using System.Numerics;
using Brewdrop.Board;
using Brewdrop.Common;
using Brewdrop.Effects;
using Brewdrop.Effects.Explosion;
using Brewdrop.Engine.Physics;
using Brewdrop.Testing;

namespace Brewdrop.Tests.Effects;

public sealed class ExplosionEffectTests : IDisposable
{
    private readonly EffectStage stage = new();

    private BoardWorld World => stage.World;

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Gravity is off, so each velocity comes from the blast alone. For the offset (1.2, 0.1) the
    /// midpoint with (0, 1) is (0.6, 0.55), which is normalised and multiplied by 4.
    /// </summary>
    [Fact]
    public void The_blast_gives_every_potion_it_reaches_the_same_speed_leaning_upward_whatever_its_mass()
    {
        stage.Weightless();
        var contact = RealContact();
        var point = contact.Point0;

        // (kind, offset from the contact point, speed change): the lean is the midpoint of the offset and straight up.
        (int Kind, Vector2 Offset, Vector2 Kick)[] cases =
        [
            (0, Vector2.Zero, new Vector2(0f, 4f)),
            (0, new Vector2(0f, -1f), Vector2.Zero),
            (3, new Vector2(1.2f, 0.1f), 4f * Vector2.Normalize(new Vector2(0.6f, 0.55f))),
            (2, new Vector2(-1.1f, 0.9f), 4f * Vector2.Normalize(new Vector2(-0.55f, 0.95f))),
            (0, new Vector2(2.1f, -0.5f), 4f * Vector2.Normalize(new Vector2(1.05f, 0.25f))),
            (0, new Vector2(-2.35f, -0.5f), Vector2.Zero),
            (1, new Vector2(0.5f, 2.45f), Vector2.Zero),
        ];
        // The second potion, straight below, counts as reached although it gains no speed: the
        // midpoint of (0, -1) and (0, 1) is zero, which leaves no direction. A centre 2.16 away is
        // within reach; those 2.40 and 2.50 away are not.
        var reached = new[] { true, true, true, true, true, false, false };
        var potions = cases.Select(c => World.Place(c.Kind, point + c.Offset)).ToList();
        // Out of the blast's way, so the potion the merge makes meets none of the blasted ones.
        var anchor = World.Place(1, new Vector2(-2.5f, -4.2f), effect: EffectType.Explosion);
        var mover = World.Place(1, new Vector2(2.5f, -4.2f));
        World.StepFrame();

        ((ExplosionEffect)anchor.specialEffect!).PlayMerge(contact, anchor, mover, World.Kind(2));

        for (var i = 0; i < cases.Length; i++)
        {
            Near.Equal(cases[i].Kick, potions[i].body.Velocity);
            Assert.Equal(reached[i] ? ElementFace.Collision : ElementFace.Idle, EffectStage.FaceOf(potions[i]));
        }

        // The collision face is temporary, and 1.05 s is enough for it to return to idle.
        World.Run(1.05f);
        Assert.All(potions, p => Assert.Equal(ElementFace.Idle, EffectStage.FaceOf(p)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_merge_blasts_and_shakes_the_view(bool sameKind)
    {
        // Stands to the left of the merge, so its kick has to point up and to the left.
        var neighbour = World.PlaceOnFloor(0, -1.4f);
        var resting = World.PlaceOnFloor(2, 0f);
        var carrier = stage.Launch(sameKind ? 2 : 3, resting.Transform.Position + new Vector2(0f, 2.5f), EffectType.Explosion);
        var view = World.Scene.MainCamera!.Transform;
        var rest = view.LocalPosition;

        // Ends at the merge for equal kinds and at the landing for different ones.
        Assert.True(World.RunUntil(() => carrier.isShrinking || !carrier.isFalling));
        // Read before more frames run, since gravity and further contacts would alter the speed.
        var kick = neighbour.body.Velocity;
        var shook = World.RunUntil(() => view.LocalPosition != rest, 0.3f);

        var rings = World.Scene.Components.OfType<BlastRing>().Where(r => r.GameObject.IsAlive).ToList();
        if (sameKind)
        {
            var (record, produced) = Assert.Single(World.Merges);
            Assert.Equal(EffectType.Explosion, record.effectType);
            Assert.Same(World.Kind(3), produced);
            // A band around the speed of 4 that the weightless test pins down exactly.
            Assert.InRange(kick.Length(), 3.8f, 4.2f);
            Assert.True(kick.Y > 0f && kick.X < 0f);
            Assert.True(shook);
            var ring = Assert.Single(rings);
            Assert.Equal(((ExplosionEffect)carrier.specialEffect!).explosionRadius, ring.radius);
            // The ring opens at the touching point, which lies on the resting potion's edge: at
            // most one radius from its centre, plus a little for overlap.
            Assert.InRange(Vector2.Distance(ring.Transform.Position, resting.Transform.Position), 0f, BoardWorld.Radius(resting) + 0.05f);
            World.Run(1f);
            Assert.DoesNotContain(World.Scene.Components.OfType<BlastRing>(), r => r.GameObject.IsAlive);
        }
        else
        {
            Assert.Empty(World.Merges);
            Assert.InRange(kick.Length(), 0f, 0.1f);
            Assert.False(shook);
            Assert.Empty(rings);
        }
    }

    // A circle thrown at a ledge; both are gone once the contact is kept, so the point is free for potions.
    [Theory]
    [InlineData(0f, -1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(2f, -3.5f)]
    public void The_potion_a_blast_merge_makes_is_not_blasted_wherever_the_merge_happens(float x, float y)
    {
        // Without gravity, any speed of the new potion beyond the small tolerance would have to
        // come from the blast or the impact.
        stage.Weightless();
        var anchor = World.Place(1, new Vector2(x, y), effect: EffectType.Explosion);
        var mover = stage.Launch(1, new Vector2(x + 1.2f, y), EffectType.DefaultMerge, velocity: new Vector2(-3f, 0f));
        Assert.True(World.RunUntil(() => anchor.isShrinking, 1f));

        // Both merged potions are shrinking by now and so are left out, which leaves the product
        // alone.
        var made = Assert.Single(stage.Newcomers());
        Near.Equal(anchor.Transform.Position, made.Transform.Position);
        Assert.InRange(made.body.Velocity.Length(), 0f, 0.01f);
        Assert.NotEqual(mover, made);
    }

    /// <summary>
    /// Takes a contact from the engine itself: a ball flung down at a shelf, with a probe that
    /// keeps the first touch. Destroying both and running one more frame comes before the return,
    /// because the caller places potions right at that point.
    /// </summary>
    private Contact RealContact()
    {
        var shelf = World.Shelf(new Vector2(0f, -1.5f), 1f);
        var ball = World.Scene.CreateObject("Ball");
        ball.Layer = Layers.Field;
        ball.Transform.Position = new Vector2(0f, -1f);
        ball.AddComponent<Rigidbody2D>().Velocity = new Vector2(0f, -3f);
        ball.AddComponent<CircleCollider>().Radius = 0.2f;
        var probe = ball.AddComponent<ContactProbe>();
        Assert.True(World.RunUntil(() => probe.First != null, 1f));
        World.Scene.Destroy(ball);
        World.Scene.Destroy(shelf);
        World.StepFrame();
        return probe.First!.Value;
    }
}
