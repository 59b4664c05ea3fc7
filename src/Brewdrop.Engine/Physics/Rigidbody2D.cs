using System.Numerics;
using Brewdrop.Engine.Core;

namespace Brewdrop.Engine.Physics;

/// <summary>A rigid body; colliders on its object (or its children) belong to it.</summary>
public sealed class Rigidbody2D : Component
{
    /// <summary>Mass in kilograms, set explicitly (never derived from the collider area).</summary>
    public float Mass { get; set; } = 1f;

    /// <summary>Linear velocity in units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Angular velocity in degrees per second, counter-clockwise.</summary>
    public float AngularVelocity { get; set; }

    /// <summary>True: moved only by its velocity, unaffected by forces and contacts.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>False takes the body out of the simulation: no motion, no contacts, no triggers.</summary>
    public bool Simulated { get; set; } = true;

    /// <summary>Factor on world gravity for this body.</summary>
    public float GravityScale { get; set; } = 1f;

    /// <summary>Applies an impulse (mass × velocity change) at the centre of mass.</summary>
    public void AddImpulse(Vector2 impulse) => throw new NotImplementedException();
}
