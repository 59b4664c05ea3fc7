using System.Numerics;
using Brewdrop.Engine.Timing;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Dynamics;

namespace Brewdrop.Engine.Physics;

/// <summary>The scene's 2D physics world over Aether.Physics2D.</summary>
public sealed class PhysicsWorld
{
    /// <summary>The standard gravity, (0, −9.81) m/s².</summary>
    public static readonly Vector2 DefaultGravity = new(0f, -9.81f);

    /// <summary>Fastest a body leaves a step, in units per second: the solver moves none further than Aether's limit in one step.</summary>
    public const float MaxSpeed = Settings.MaxTranslation / Clock.FixedStepSeconds;

    /// <summary>Fastest a body turns as it leaves a step, in degrees per second: the solver turns none further than Aether's limit in one step.</summary>
    public const float MaxSpin = Settings.MaxRotation / Clock.FixedStepSeconds * AetherMath.RadiansToDegrees;

    private readonly List<Rigidbody2D> bodies = [];

    // Bodies whose gravity is scaled: Aether knows none of it, so they alone take a force before each step.
    private readonly List<Rigidbody2D> scaledGravity = [];
    private readonly TransformSyncQueue<Rigidbody2D> movedBodies = new();
    private readonly TransformSyncQueue<Collider> movedColliders = new();
    private readonly PhysicsEventQueue events;
    private readonly CircleOverlapQuery overlap;
    private readonly ResettableBroadPhase broadPhase = new();
    private readonly List<Body> rebuilt = [];
    private bool rebuildBroadPhase;

    /// <summary>Creates an empty world with the default gravity.</summary>
    public PhysicsWorld()
    {
        AetherWorld = new World(broadPhase) { Gravity = DefaultGravity.ToAether() };
        events = new PhysicsEventQueue(AetherWorld.ContactManager);
        overlap = new CircleOverlapQuery(AetherWorld);
    }

    /// <summary>Global gravity in units per second squared; may change at run time.</summary>
    public Vector2 Gravity { get; set; } = DefaultGravity;

    /// <summary>The Aether world underneath, for benchmarks that step the same bodies without the bridge.</summary>
    internal World AetherWorld { get; }

    /// <summary>Adds to results every enabled non-trigger collider on a layer of the mask that overlaps the circle, at the poses of the transforms now; returns how many were added.</summary>
    public int OverlapCircle(Vector2 center, float radius, int layerMask, List<Collider> results)
    {
        // An object created or moved since the last step is found where its transform is, not where its body was.
        SyncTransforms();
        return overlap.Run(center, radius, layerMask, results);
    }

    /// <summary>
    /// Before the next step, builds the broad phase again from the bodies then in the world, in the order they were
    /// added: from there on contacts are made and solved in the same order as in any world reset with the same bodies,
    /// a new one too, whatever each held before. Contacts under way are dropped and found again in that step.
    /// </summary>
    public void ResetBroadPhase() => rebuildBroadPhase = true;

    /// <summary>The body whose pose physics is writing back to its transform now, or null.</summary>
    internal Rigidbody2D? Pulling { get; private set; }

    internal void Register(Rigidbody2D body)
    {
        bodies.Add(body);
        movedBodies.Register(body);
        GravityScaleChanged(body);
    }

    internal void Unregister(Rigidbody2D body)
    {
        bodies.Remove(body);
        TransformSyncQueue<Rigidbody2D>.Unregister(body);
        scaledGravity.Remove(body);
    }

    internal void GravityScaleChanged(Rigidbody2D body)
    {
        var listed = scaledGravity.Contains(body);
        if (body.GravityScale != 1f && !listed)
        {
            scaledGravity.Add(body);
        }
        else if (body.GravityScale == 1f && listed)
        {
            scaledGravity.Remove(body);
        }
    }

    internal void Register(Collider collider) => movedColliders.Register(collider);

    internal void Unregister(Collider collider) => TransformSyncQueue<Collider>.Unregister(collider);

    internal void Moved(Rigidbody2D body) => movedBodies.Enqueue(body);

    internal void Moved(Collider collider) => movedColliders.Enqueue(collider);

    internal void Step(float seconds)
    {
        if (rebuildBroadPhase)
        {
            rebuildBroadPhase = false;
            RebuildBroadPhase();
        }

        SyncTransforms();
        for (var i = 0; i < scaledGravity.Count; i++)
        {
            scaledGravity[i].ApplyGravityScale(Gravity);
        }

        AetherWorld.Gravity = Gravity.ToAether();
        AetherWorld.Step(seconds);
        for (var i = 0; i < bodies.Count; i++)
        {
            Pulling = bodies[i];
            bodies[i].AfterStep();
        }

        Pulling = null;
    }

    // Taking a body out of the simulation removes its proxies; putting it back adds them to the new tree.
    private void RebuildBroadPhase()
    {
        foreach (var body in AetherWorld.BodyList)
        {
            if (body.Enabled)
            {
                rebuilt.Add(body);
                body.Enabled = false;
            }
        }

        broadPhase.Clear();
        foreach (var body in rebuilt)
        {
            body.Enabled = true;
        }

        rebuilt.Clear();
    }

    // Bodies take the transforms first, so colliders that resize afterwards re-seat at the new poses.
    private void SyncTransforms()
    {
        var moved = movedBodies.Take();
        for (var i = 0; i < moved.Count; i++)
        {
            moved[i].PushTransform();
        }

        var reshaped = movedColliders.Take();
        for (var i = 0; i < reshaped.Count; i++)
        {
            reshaped[i].BeforeStep();
        }
    }

    internal void DispatchEvents() => events.Dispatch();
}
