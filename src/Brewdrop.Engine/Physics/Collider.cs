using System.Numerics;
using Brewdrop.Engine.Core;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Brewdrop.Engine.Physics;

/// <summary>A collision shape; its size follows the world scale of its transform.</summary>
public abstract class Collider : Component, ITransformSynced
{
    private bool isTrigger;
    private Vector2 offset;
    private float friction = 0.4f;
    private float bounciness;
    private Rigidbody2D? host;
    private Transform? attachedParent;
    private Body? staticBody;
    private BodyPoseLink staticLink;
    private bool hasStaticLink;
    private Fixture? fixture;
    private ShapeGeometry geometry;
    private TransformSyncSlot syncSlot;
    private PhysicsWorld? world;

    /// <summary>A trigger reports overlaps and never pushes.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value)
            {
                return;
            }

            // The old fixture ends its contacts under the old kind, so a trigger still reports its exits.
            RemoveFixture();
            isTrigger = value;
            Refresh();
        }
    }

    /// <summary>Centre of the shape in the object's space.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            offset = value;
            Refresh();
        }
    }

    /// <summary>Friction coefficient.</summary>
    public float Friction
    {
        get => friction;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            friction = value;
            fixture?.Friction = value;
        }
    }

    /// <summary>Restitution 0..1.</summary>
    public float Bounciness
    {
        get => bounciness;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 1f);
            bounciness = value;
            fixture?.Restitution = value;
        }
    }

    /// <summary>The body this collider belongs to; null for a static collider.</summary>
    public Rigidbody2D? AttachedBody => host;

    internal bool IsAttached { get; private set; }

    /// <summary>True while neither this collider nor its object is destroyed or about to be.</summary>
    internal bool IsLive => !IsDestroyRequested && !IsDestroyed && GameObject.IsAlive;

    /// <summary>The area the body's mass is spread over: zero for triggers and for shapes left out at zero scale.</summary>
    internal float SolidArea => fixture == null || isTrigger ? 0f : AreaOf(geometry);

    /// <inheritdoc/>
    ref TransformSyncSlot ITransformSynced.SyncSlot => ref syncSlot;

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        world = Scene.Physics;
        world.Register(this);
        Transform.Listen(this);
        Attach();
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        Detach();
        Transform.StopListening(this);
        Scene.Physics.Unregister(this);
    }

    /// <inheritdoc/>
    void ITransformListener.TransformChanged()
    {
        // Physics moving the body it sits on leaves its shape on that body as it was: its placement is measured from local values.
        var physics = world!;
        if (host == null || physics.Pulling != host)
        {
            physics.Moved(this);
        }
    }

    internal void SetDensity(float density) => fixture?.Shape.Density = isTrigger ? 0f : density;

    internal void BeforeStep()
    {
        if (hasStaticLink)
        {
            staticLink.PushIfMoved();
        }

        // Asked only after the transform, or one above it, changed: the shape is measured again.
        Refresh();
    }

    /// <summary>Finds the body again, after a body was added above this collider.</summary>
    internal void Reattach()
    {
        Detach();
        Attach();
    }

    /// <summary>Called by a host whose Aether body left the world, taking this collider's fixture with it.</summary>
    internal void OnHostRemoved()
    {
        fixture = null;
        host = null;
        IsAttached = false;
        if (EnabledCalled && !IsDestroyRequested)
        {
            Attach();
        }
    }

    /// <summary>Brings the fixture in line with the transform's scale and the shape's properties.</summary>
    private protected void Refresh()
    {
        if (!IsAttached)
        {
            return;
        }

        // Reparenting can bring the collider under another body, or out from under its own.
        if (Transform.Parent != attachedParent && GameObject.GetComponentInParent<Rigidbody2D>() != host)
        {
            Reattach();
            return;
        }

        attachedParent = Transform.Parent;
        if (!ColliderPlacement.TryMeasure(Transform, host?.Transform ?? Transform, offset, out var placement))
        {
            Reattach();
            return;
        }

        var next = Measure(placement);
        if (fixture != null ? next == geometry : next.IsEmpty)
        {
            return;
        }

        geometry = next;
        if (next.IsEmpty)
        {
            RemoveFixture();
            return;
        }

        if (fixture == null)
        {
            var body = host?.Body ?? staticBody!;
            fixture = body.CreateFixture(CreateShape(next));
            fixture.Tag = this;
            fixture.Friction = friction;
            fixture.Restitution = bounciness;
        }
        else
        {
            fixture.Body.WakeTouching(fixture);
            Reshape(fixture.Shape, next);
            fixture.Body.ReseatProxies();
        }

        host?.ApplyMass();
    }

    /// <summary>The shape for a placement on the body.</summary>
    private protected abstract ShapeGeometry Measure(in ColliderPlacement placement);

    /// <summary>A new Aether shape of this geometry (Aether copies it into the fixture).</summary>
    private protected abstract Shape CreateShape(in ShapeGeometry geometry);

    /// <summary>Changes a fixture's shape in place, so its contacts and their history survive a resize.</summary>
    private protected abstract void Reshape(Shape shape, in ShapeGeometry geometry);

    /// <summary>The area of a geometry.</summary>
    private protected abstract float AreaOf(in ShapeGeometry geometry);

    private void Attach()
    {
        IsAttached = true;
        attachedParent = Transform.Parent;
        host = GameObject.GetComponentInParent<Rigidbody2D>();
        if (host != null)
        {
            host.Adopt(this);
        }
        else
        {
            staticBody = Scene.Physics.AetherWorld.CreateBodyWithoutCcd(BodyType.Static);
            staticLink = new BodyPoseLink(Transform, staticBody);
            hasStaticLink = true;
        }

        Refresh();
    }

    private void Detach()
    {
        RemoveFixture();
        IsAttached = false;
        if (host != null)
        {
            var old = host;
            host = null;
            old.Release(this);
        }

        if (staticBody != null)
        {
            Scene.Physics.AetherWorld.Remove(staticBody);
            staticBody = null;
            staticLink = default;
            hasStaticLink = false;
        }
    }

    private void RemoveFixture()
    {
        if (fixture == null)
        {
            return;
        }

        var removed = fixture;
        fixture = null;
        removed.Body.Remove(removed);
        host?.ApplyMass();
    }
}
