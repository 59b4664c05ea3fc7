using System.Numerics;
using Brewdrop.Engine.Core;

namespace Brewdrop.Engine.Physics;

/// <summary>A collision shape; its size follows the world scale of its transform.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports overlaps and never pushes.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Centre of the shape in the object's space.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Friction coefficient.</summary>
    public float Friction { get; set; } = 0.4f;

    /// <summary>Restitution 0..1.</summary>
    public float Bounciness { get; set; }

    /// <summary>The body this collider belongs to; null for a static collider.</summary>
    public Rigidbody2D? AttachedBody => throw new NotImplementedException();
}
