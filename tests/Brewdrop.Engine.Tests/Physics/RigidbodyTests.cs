/*
 * Checks how rigid bodies answer impulses, gravity, speed limits, sleep and removal from the
 * simulation. Tests place bodies through PhysicsScene, change one thing, run frames and compare
 * poses and velocities. Physics advances in fixed steps of 0.02 s while Run counts frames of 1/60
 * s, so tests that need exact motion take the elapsed time from Clock.FixedStepCount. Those on
 * sleep first run until the bodies rest, because only then can a missed wake-up show.
 */
using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Physics;

namespace Brewdrop.Engine.Tests.Physics;

public sealed class RigidbodyTests
{
    /// <summary>
    /// An impulse changes velocity by impulse / mass, so (4, 2) on mass 2 gives (2, 1) whatever the
    /// shape's area. The three bodies get their mass by different routes, and each must end with
    /// the value set rather than one derived from its size.
    /// </summary>
    [Fact]
    public void Equal_masses_of_any_size_gain_equal_velocity_from_equal_impulses()
    {
        var world = new PhysicsScene();
        world.Physics.Gravity = Vector2.Zero;

        // A template wakes its components only once built: the body's mass is set before its Awake.
        var template = new ObjectTemplate("small", o =>
        {
            o.AddComponent(new CircleCollider { Radius = 0.2f });
            o.AddComponent(new Rigidbody2D { Mass = 2f });
        });
        var small = world.Scene.Instantiate(template).GetComponent<Rigidbody2D>()!;
        small.Transform.Position = new Vector2(-3f, 0f);

        // Built live, the collider comes first and the body takes it over from its static body.
        var largeObject = world.Scene.CreateObject("large");
        largeObject.Transform.Position = new Vector2(3f, 0f);
        var largeCollider = largeObject.AddComponent(new CircleCollider { Radius = 0.8f });
        var large = largeObject.AddComponent<Rigidbody2D>();
        large.Mass = 2f;

        // With no solid area to spread over, the mass still holds.
        var sensor = world.Ball(new Vector2(0f, 3f), mass: 2f);
        sensor.GetComponent<CircleCollider>()!.IsTrigger = true;

        small.AddImpulse(new Vector2(4f, 2f));
        large.AddImpulse(new Vector2(4f, 2f));
        sensor.AddImpulse(new Vector2(4f, 2f));
        world.Run(0.5f);

        Assert.Equal(new Vector2(2f, 1f), small.Velocity);
        Assert.Equal(new Vector2(2f, 1f), large.Velocity);
        Assert.Equal(new Vector2(2f, 1f), sensor.Velocity);
        // Both started 6 apart in x and move at the same velocity, so the gap must not change.
        Assert.Equal(small.Transform.Position.X + 6f, large.Transform.Position.X, 0.0001f);
        Assert.Same(large, largeCollider.AttachedBody);
        var found = new List<Collider>();
        // The collider must have moved along with its new body: a query at the body's current
        // centre finds it, exactly once.
        Assert.Equal(1, world.Physics.OverlapCircle(large.Transform.Position, 0.1f, ~0, found));
        Assert.Same(largeCollider, found[0]);
    }

    [Fact]
    public void No_body_leaves_a_step_faster_or_turning_faster_than_the_world_s_limits()
    {
        var world = new PhysicsScene();
        world.Physics.Gravity = Vector2.Zero;
        var body = world.Ball(Vector2.Zero);
        // This is a speed of 50000 (a 3-4-5 triangle), above the limit, as is the spin. With
        // gravity off and nothing to hit, the values read back are the limits themselves.
        body.Velocity = new Vector2(3e4f, -4e4f);
        body.AngularVelocity = 1e7f;

        world.Run(0.1f);

        Assert.Equal(PhysicsWorld.MaxSpeed, body.Velocity.Length(), 0.01f);
        Assert.Equal(PhysicsWorld.MaxSpin, body.AngularVelocity, 0.5f);
    }

    /// <summary>
    /// Each fixed step adds gravity * scale * 0.02 to the velocity. With scale 2.5, 25 steps give
    /// 25 * 0.02 * -9.81 * 2.5, about -12.26. The step count comes from the clock because half a
    /// second of frames need not hold a fixed number of steps.
    /// </summary>
    [Theory]
    [InlineData(1f, false)]
    [InlineData(0f, false)]
    [InlineData(2.5f, false)]
    [InlineData(2.5f, true)]
    [InlineData(1f, true)]
    public void Gravity_times_the_scale_accelerates_a_body_and_a_new_gravity_applies_from_the_next_step(float gravityScale, bool setWhileAway)
    {
        var world = new PhysicsScene();
        var body = world.Ball(new Vector2(0f, 10f));
        if (setWhileAway)
        {
            // Scaled, then back to 1, then to the scale asked, all while out of the world: it comes back with the last.
            body.GameObject.SetActive(false);
            body.GravityScale = 0.5f;
            body.GravityScale = 1f;
            body.GravityScale = gravityScale;
            body.GameObject.SetActive(true);
        }
        else
        {
            // A first scale of 3 must leave no trace once the second is set.
            body.GravityScale = 3f;
            body.GravityScale = gravityScale;
        }

        world.Run(0.5f);
        var steps = world.Scene.Clock.FixedStepCount;

        Assert.Equal(0f, body.Velocity.X);
        Assert.Equal(steps * 0.02f * -9.81f * gravityScale, body.Velocity.Y, 0.001f);

        // Gravity now points sideways: x speed builds up from zero over the new steps alone, and y
        // speed keeps the value it had, since nothing acts on it any more.
        world.Physics.Gravity = new Vector2(3f, 0f);
        world.Run(0.5f);
        var stepsSince = world.Scene.Clock.FixedStepCount - steps;

        Assert.Equal(stepsSince * 0.02f * 3f * gravityScale, body.Velocity.X, 0.001f);
        Assert.Equal(steps * 0.02f * -9.81f * gravityScale, body.Velocity.Y, 0.001f);
    }

    [Fact]
    public void A_kinematic_body_ignores_gravity_and_moves_and_turns_at_its_velocities()
    {
        var world = new PhysicsScene();
        var body = world.Ball(new Vector2(0f, 5f));
        body.IsKinematic = true;
        body.Velocity = new Vector2(1f, 0f);
        body.AngularVelocity = 45f;
        world.Run(1f);
        // Motion covers whole fixed steps, so distance and angle are compared with the time those
        // steps add up to, not with the one second asked for. Angles are in degrees: 45 per
        // second.
        var seconds = world.Scene.Clock.FixedStepCount * 0.02f;

        Assert.Equal(new Vector2(1f, 0f), body.Velocity);
        Assert.Equal(45f, body.AngularVelocity, 0.001f);
        Assert.Equal(seconds, body.Transform.Position.X, 0.0001f);
        Assert.Equal(5f, body.Transform.Position.Y);
        Assert.Equal(45f * seconds, body.Transform.Rotation, 0.01f);
    }

    [Fact]
    public void A_body_out_of_the_simulation_neither_moves_nor_touches_until_it_is_back()
    {
        var world = new PhysicsScene();
        var floorEvents = world.Floor().AddComponent<EventRecorder>();
        // The ball starts 0.1 deep in the floor, so a body still in the world would at once be
        // pushed out and report a contact. Back in the simulation, it does both and settles at its
        // radius, 0.5.
        var body = world.Ball(new Vector2(0f, 0.4f));
        body.Simulated = false;
        world.Run(1f);

        Assert.Equal(new Vector2(0f, 0.4f), body.Transform.Position);
        Assert.Equal(Vector2.Zero, body.Velocity);
        Assert.Empty(floorEvents.Contacts);

        body.Simulated = true;
        world.Run(1f);

        Assert.Single(floorEvents.Contacts);
        Assert.Equal(0.5f, body.Transform.Position.Y, 0.02f);
    }

    public enum Waker
    {
        Velocity,
        Impulse,
        Teleport,
    }

    [Theory]
    [InlineData(Waker.Velocity)]
    [InlineData(Waker.Impulse)]
    [InlineData(Waker.Teleport)]
    public void A_sleeping_body_wakes_when_pushed_or_moved(Waker waker)
    {
        var world = new PhysicsScene();
        world.Floor();
        var body = world.Ball(new Vector2(0f, 0.5f));
        world.RunUntil(() => body.IsSleeping, maxSeconds: 3f);

        switch (waker)
        {
            case Waker.Velocity:
                body.Velocity = new Vector2(0f, 3f);
                break;
            case Waker.Impulse:
                body.AddImpulse(new Vector2(0f, 3f));
                break;
            case Waker.Teleport:
                body.Transform.Position = new Vector2(4f, 3f);
                break;
        }

        // Just long enough to see movement: the pushed ball, of mass 1, rises about 0.2 from its 3
        // units of speed, and the teleported one falls about 0.05 from its new place.
        world.Run(0.1f);

        Assert.False(body.IsSleeping);
        var expected = waker == Waker.Teleport ? new Vector2(4f, 3f) : new Vector2(0f, 0.5f);
        Assert.Equal(expected.X, body.Transform.Position.X, 0.001f);
        Assert.InRange(body.Transform.Position.Y, expected.Y - 0.2f, expected.Y + 0.5f);
        // A body that stayed asleep would still be exactly at its starting height, which the range
        // above would accept.
        Assert.NotEqual(expected.Y, body.Transform.Position.Y);
    }

    public enum Removal
    {
        Destroyed,
        ColliderDisabled,
        ShrunkToZero,
        NotSimulated,
        ShrunkToHalf,
        FloorLowered,
        FloorThinned,
    }

    /// <summary>
    /// Unit crates rest with centres at 0.5 and 1.5. With the lower one gone, the upper falls to
    /// 0.5. Halved, the lower is 0.5 high, so the upper rests at 0.5 + 0.5 = 1. Lowering the floor
    /// by 1 takes the upper from 1.5 to 0.5. Thinning it to half its height about its centre at
    /// -0.5 puts its top at -0.25, so the upper ends at 1.25.
    /// </summary>
    [Theory]
    [InlineData(Removal.Destroyed, 0.5f)]
    [InlineData(Removal.ColliderDisabled, 0.5f)]
    [InlineData(Removal.ShrunkToZero, 0.5f)]
    [InlineData(Removal.NotSimulated, 0.5f)]
    [InlineData(Removal.ShrunkToHalf, 1f)]
    [InlineData(Removal.FloorLowered, 0.5f)]
    [InlineData(Removal.FloorThinned, 1.25f)]
    public void A_sleeping_stack_settles_again_when_what_holds_it_up_changes(Removal removal, float upperHeight)
    {
        var world = new PhysicsScene();
        var floor = world.Floor();
        var lower = Crate(world, new Vector2(0f, 0.5f));
        var upper = Crate(world, new Vector2(0f, 1.5f));
        // Both must sleep first: a sleeping body is not moved by gravity, so the upper crate would
        // hang in the air if the change below did not wake it.
        world.RunUntil(() => lower.IsSleeping && upper.IsSleeping, maxSeconds: 3f);

        switch (removal)
        {
            case Removal.Destroyed:
                world.Scene.Destroy(lower.GameObject);
                break;
            case Removal.ColliderDisabled:
                lower.GetComponent<BoxCollider>()!.Enabled = false;
                break;
            case Removal.ShrunkToZero:
                lower.Transform.UniformScale = 0f;
                break;
            case Removal.NotSimulated:
                lower.Simulated = false;
                break;
            case Removal.ShrunkToHalf:
                lower.Transform.UniformScale = 0.5f;
                break;
            case Removal.FloorLowered:
                floor.Transform.Position -= Vector2.UnitY;
                break;
            case Removal.FloorThinned:
                floor.Transform.LocalScale = new Vector2(1f, 0.5f);
                break;
        }

        world.Run(1.5f);

        Assert.Equal(upperHeight, upper.Transform.Position.Y, 0.05f);
    }

    /// <summary>
    /// The box collider is added before the body, which then takes it over and makes the static box
    /// dynamic.
    /// </summary>
    private static Rigidbody2D Crate(PhysicsScene world, Vector2 position)
    {
        var crate = world.Box("crate", position, Vector2.One);
        return crate.AddComponent<Rigidbody2D>();
    }
}
