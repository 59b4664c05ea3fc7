using System.Numerics;

namespace Brewdrop.Engine.Physics;

/// <summary>A collider's shape in its body's frame: centre, half extents (a circle uses X as its radius) and angle in radians.</summary>
internal readonly record struct ShapeGeometry(Vector2 Centre, Vector2 HalfExtents, float Angle)
{
    // Below a millimetre a shape is left out: Aether's mass and normal maths degenerate at zero size.
    private const float MinHalfExtent = 0.0005f;

    /// <summary>True when the shape is too small to simulate, as while an object pops in from scale 0.</summary>
    public bool IsEmpty => HalfExtents.X < MinHalfExtent || HalfExtents.Y < MinHalfExtent;
}
