/*
 * Supplies the base collider with a circle, carried in the shared geometry as two equal half
 * extents and no angle. A new radius reaches the fixture through Refresh, which measures, then
 * creates or reshapes.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Brewdrop.Engine.Physics;

/// <summary>A circle collider.</summary>
public sealed class CircleCollider : Collider
{
    private float radius = 0.5f;

    /// <summary>Radius in the object's space, before scale.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            radius = value;
            Refresh();
        }
    }

    private protected override ShapeGeometry Measure(in ColliderPlacement placement)
    {
        // A circle stays round: the larger scale axis sets its radius.
        var scaled = radius * MathF.Max(placement.Scale.X, placement.Scale.Y);
        // Radius 0.5 at scale (2, 3) gives 1.5. The angle stays 0 because turning a circle about
        // its centre changes nothing.
        return new ShapeGeometry(placement.Centre, new Vector2(scaled, scaled), 0f);
    }

    private protected override Shape CreateShape(in ShapeGeometry geometry) =>
        new CircleShape(geometry.HalfExtents.X, 0f) { Position = geometry.Centre.ToAether() };

    private protected override void Reshape(Shape shape, in ShapeGeometry geometry)
    {
        var circle = (CircleShape)shape;
        // Only X is read here and in the area, which works because Measure writes the same value
        // to both axes.
        circle.Radius = geometry.HalfExtents.X;
        circle.Position = geometry.Centre.ToAether();
    }

    private protected override float AreaOf(in ShapeGeometry geometry) => MathF.PI * geometry.HalfExtents.X * geometry.HalfExtents.X;
}
