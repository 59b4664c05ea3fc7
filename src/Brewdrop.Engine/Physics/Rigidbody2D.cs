using System.Numerics;
using Brewdrop.Engine.Core;
using nkast.Aether.Physics2D.Dynamics;

namespace Brewdrop.Engine.Physics;

/// <summary>A rigid body; colliders on its object (or its children) belong to it.</summary>
public sealed class Rigidbody2D : Component, ITransformSynced
{
    private readonly List<Collider> colliders = [];
    private float mass = 1f;
    private Vector2 velocity;
    private float angularVelocity;
    private bool isKinematic;
    private bool simulated = true;
    private float gravityScale = 1f;
    private Body? body;
    private BodyPoseLink link;
    private bool restedAtStep;
    private TransformSyncSlot syncSlot;
    private PhysicsWorld? world;

    /// <summary>Mass in kilograms, set explicitly (never derived from the collider area).</summary>
    public float Mass
    {
        get => mass;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            mass = value;
            ApplyMass();
        }
    }

    /// <summary>Linear velocity in units per second.</summary>
    public Vector2 Velocity
    {
        get => body?.LinearVelocity.ToNumerics() ?? velocity;
        set
        {
            velocity = value;
            if (body != null)
            {
                body.LinearVelocity = value.ToAether();
                body.Awake = true;
                restedAtStep = false;
            }
        }
    }

    /// <summary>Angular velocity in degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => body == null ? angularVelocity : body.AngularVelocity * AetherMath.RadiansToDegrees;
        set
        {
            angularVelocity = value;
            if (body != null)
            {
                body.AngularVelocity = value * AetherMath.DegreesToRadians;
                body.Awake = true;
                restedAtStep = false;
            }
        }
    }

    /// <summary>True: moved only by its velocity, unaffected by forces and contacts.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            isKinematic = value;
            if (body != null)
            {
                body.BodyType = value ? BodyType.Kinematic : BodyType.Dynamic;
                ApplyMass();
            }
        }
    }

    /// <summary>False takes the body out of the simulation: no motion, no contacts, no triggers.</summary>
    public bool Simulated
    {
        get => simulated;
        set
        {
            simulated = value;
            UpdateEnabled();
        }
    }

    /// <summary>Factor on world gravity for this body.</summary>
    public float GravityScale
    {
        get => gravityScale;
        set
        {
            gravityScale = value;
            if (body != null)
            {
                // Aether only knows all-or-nothing gravity; other factors are applied as a force before each step.
                body.IgnoreGravity = value != 1f;
            }

            if (syncSlot.IsRegistered)
            {
                world!.GravityScaleChanged(this);
            }
        }
    }

    /// <summary>True while the body rests and the solver skips it; velocity, impulses and teleports wake it.</summary>
    public bool IsSleeping => body is { Awake: false };

    /// <summary>
    /// True when the body was asleep at the end of the last physics step and nothing woke it through this component
    /// since: <see cref="IsSleeping"/> for work done every frame over many bodies, read without reaching into the solver.
    /// </summary>
    public bool RestedThroughLastStep => restedAtStep;

    internal Body Body => body ?? CreateBody();

    /// <inheritdoc/>
    ref TransformSyncSlot ITransformSynced.SyncSlot => ref syncSlot;

    /// <summary>Applies an impulse (mass × velocity change) at the centre of mass.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (body != null)
        {
            body.ApplyLinearImpulse(impulse.ToAether());
            restedAtStep = false;
        }
        else if (!isKinematic)
        {
            velocity += impulse / mass;
        }
    }

    /// <inheritdoc/>
    protected internal override void Awake()
    {
        if (body == null)
        {
            CreateBody();
        }
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        world = Scene.Physics;
        world.Register(this);
        Transform.Listen(this);
        UpdateEnabled();
        AdoptColliders(Transform);
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        UpdateEnabled();
        Transform.StopListening(this);
        Scene.Physics.Unregister(this);
    }

    /// <inheritdoc/>
    protected internal override void OnDestroy()
    {
        if (body == null)
        {
            return;
        }

        Scene.Physics.AetherWorld.Remove(body);
        body = null;
        link = default;
        restedAtStep = false;
        foreach (var collider in colliders)
        {
            collider.OnHostRemoved();
        }

        colliders.Clear();
    }

    internal void Adopt(Collider collider)
    {
        colliders.Add(collider);
        if (body == null)
        {
            CreateBody();
        }
    }

    internal void Release(Collider collider)
    {
        colliders.Remove(collider);
        ApplyMass();
    }

    /// <summary>Spreads the mass over the solid colliders by area (so inertia fits the shapes), then pins the mass exactly.</summary>
    internal void ApplyMass()
    {
        if (body == null)
        {
            return;
        }

        var area = 0f;
        foreach (var collider in colliders)
        {
            area += collider.SolidArea;
        }

        var density = area > 0f ? mass / area : 0f;
        foreach (var collider in colliders)
        {
            collider.SetDensity(density);
        }

        body.ResetMassData();
        body.Mass = mass;
        body.Awake = true;
        restedAtStep = false;
    }

    /// <inheritdoc/>
    void ITransformListener.TransformChanged()
    {
        // Its own pose written back by physics is no news to it.
        var physics = world!;
        if (physics.Pulling != this)
        {
            physics.Moved(this);
        }
    }

    internal void PushTransform() => link.PushIfMoved();

    internal void ApplyGravityScale(Vector2 gravity)
    {
        if (body!.Awake && body.Enabled && body.BodyType == BodyType.Dynamic)
        {
            body.ApplyForce((gravity * (gravityScale * mass)).ToAether());
        }
    }

    internal void AfterStep()
    {
        // Asleep before the step and after it: nothing moved it, as a push, a teleport or a touch would have woken it.
        var asleep = !body!.Awake;
        if (!asleep || !restedAtStep)
        {
            link.PullIfMoved();
        }

        restedAtStep = asleep;
    }

    private Body CreateBody()
    {
        var created = Scene.Physics.AetherWorld.CreateBodyWithoutCcd(isKinematic ? BodyType.Kinematic : BodyType.Dynamic);
        created.IgnoreGravity = gravityScale != 1f;
        created.LinearVelocity = velocity.ToAether();
        created.AngularVelocity = angularVelocity * AetherMath.DegreesToRadians;
        created.Enabled = false;
        body = created;
        link = new BodyPoseLink(Transform, created);
        ApplyMass();
        return created;
    }

    private void UpdateEnabled()
    {
        if (body == null)
        {
            return;
        }

        var enabled = simulated && EnabledCalled;
        if (enabled == body.Enabled)
        {
            return;
        }

        body.Enabled = enabled;
        body.Awake = true;
        restedAtStep = false;
    }

    // A body added above colliders that were already live takes them over from their static bodies or farther hosts.
    private void AdoptColliders(Transform transform)
    {
        var components = transform.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider collider && collider.IsAttached && collider.AttachedBody != this
                && collider.GameObject.GetComponentInParent<Rigidbody2D>() == this)
            {
                collider.Reattach();
            }
        }

        for (var i = 0; i < transform.ChildCount; i++)
        {
            AdoptColliders(transform.GetChild(i));
        }
    }
}
