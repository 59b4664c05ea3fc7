using System.Numerics;

namespace Brewdrop.Engine.Physics;

/// <summary>The scene's 2D physics world over Aether.Physics2D.</summary>
public sealed class PhysicsWorld
{
    /// <summary>The standard gravity, (0, −9.81) m/s².</summary>
    public static readonly Vector2 DefaultGravity = new(0f, -9.81f);

    /// <summary>Global gravity in units per second squared; may change at run time.</summary>
    public Vector2 Gravity { get; set; } = DefaultGravity;

    /// <summary>Adds to results every enabled non-trigger collider on a layer of the mask that overlaps the circle; returns how many were added.</summary>
    public int OverlapCircle(Vector2 center, float radius, int layerMask, List<Collider> results) => throw new NotImplementedException();

    internal void Step(float seconds) => throw new NotImplementedException();

    internal void DispatchEvents() => throw new NotImplementedException();
}
