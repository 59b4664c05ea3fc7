using System.Numerics;
using Brewdrop.Engine.Core;

namespace Brewdrop.Engine.Physics;

/// <summary>A new contact between two colliders, as seen from one of them.</summary>
public readonly struct Contact
{
    internal Contact(Collider collider, Collider otherCollider, Vector2 normal, int pointCount, Vector2 point0, Vector2 point1)
    {
        Collider = collider;
        OtherCollider = otherCollider;
        Normal = normal;
        PointCount = pointCount;
        Point0 = point0;
        Point1 = point1;
    }

    /// <summary>This side's collider.</summary>
    public Collider Collider { get; }

    /// <summary>The other side's collider.</summary>
    public Collider OtherCollider { get; }

    /// <summary>The other side's object.</summary>
    public GameObject Other => OtherCollider.GameObject;

    /// <summary>The other side's body; null when the other collider is static.</summary>
    public Rigidbody2D? OtherBody => OtherCollider.AttachedBody;

    /// <summary>Unit normal pointing from this side towards the other side.</summary>
    public Vector2 Normal { get; }

    /// <summary>Number of contact points, 1 or 2.</summary>
    public int PointCount { get; }

    /// <summary>First contact point in world space.</summary>
    public Vector2 Point0 { get; }

    /// <summary>Second contact point in world space; equals <see cref="Point0"/> when there is one point.</summary>
    public Vector2 Point1 { get; }

    /// <summary>The mean of the contact points.</summary>
    public Vector2 Centre => PointCount == 2 ? (Point0 + Point1) / 2f : Point0;
}
