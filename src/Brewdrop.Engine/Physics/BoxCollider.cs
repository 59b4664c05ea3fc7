using System.Numerics;

namespace Brewdrop.Engine.Physics;

/// <summary>A rectangle collider.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Width and height in the object's space, before scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;
}
