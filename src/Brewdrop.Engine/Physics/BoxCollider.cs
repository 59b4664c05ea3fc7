/*
 * Turns a width and height into the four-cornered polygon that physics collides with. The base
 * collider drives it: setting the size calls Refresh, which, while attached, measures the placed
 * box and compares it with the last geometry. Only a difference leads on, to a new shape when
 * there is no fixture or to rewriting the present one.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Brewdrop.Engine.Physics;

/// <summary>A rectangle collider.</summary>
public sealed class BoxCollider : Collider
{
    private Vector2 size = Vector2.One;

    /// <summary>Width and height in the object's space, before scale.</summary>
    public Vector2 Size
    {
        get => size;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value.X, nameof(value));
            ArgumentOutOfRangeException.ThrowIfNegative(value.Y, nameof(value));
            size = value;
            Refresh();
        }
    }

    private protected override ShapeGeometry Measure(in ColliderPlacement placement) =>
        new(placement.Centre, size * 0.5f * placement.Scale, placement.Angle);

    private protected override Shape CreateShape(in ShapeGeometry geometry)
    {
        // WriteBox assigns by index, so the four places must exist first; on empty lists it would
        // throw.
        var shape = new PolygonShape(0f);
        for (var i = 0; i < 4; i++)
        {
            shape.Vertices.Add(default);
            shape.Normals.Add(default);
        }

        WriteBox(shape, geometry);
        return shape;
    }

    private protected override void Reshape(Shape shape, in ShapeGeometry geometry) => WriteBox((PolygonShape)shape, geometry);

    /// <summary>
    /// Half extents multiply to a quarter of the box: 1 by 0.5 gives 4 × 0.5 = 2, the area of a 2
    /// by 1 box.
    /// </summary>
    private protected override float AreaOf(in ShapeGeometry geometry) => 4f * geometry.HalfExtents.X * geometry.HalfExtents.Y;

    // Corners and edge normals are written in place, counter-clockwise from the lower left, so a resize allocates nothing.
    private static void WriteBox(PolygonShape shape, in ShapeGeometry geometry)
    {
        var vertices = shape.Vertices;
        var normals = shape.Normals;
        var (sin, cos) = MathF.SinCos(geometry.Angle);
        var axisX = new AetherVector2(cos, sin);
        var axisY = new AetherVector2(-sin, cos);
        var centre = geometry.Centre.ToAether();
        var alongX = axisX * geometry.HalfExtents.X;
        var alongY = axisY * geometry.HalfExtents.Y;
        vertices[0] = centre - alongX - alongY;
        vertices[1] = centre + alongX - alongY;
        vertices[2] = centre + alongX + alongY;
        vertices[3] = centre - alongX + alongY;
        // Normal i faces out of the edge from corner i to the next. Unturned, the first edge is
        // the bottom one and its normal is (0, -1); reordering corners means reordering these too.
        normals[0] = -axisY;
        normals[1] = axisX;
        normals[2] = axisY;
        normals[3] = -axisX;
    }
}
