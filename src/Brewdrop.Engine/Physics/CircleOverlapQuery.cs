/*
 * Collects colliders under a circle in two passes: the world offers fixtures near the circle's
 * bounding box, and Report keeps those that pass the trigger, layer and exact shape tests. Run
 * hands its arguments to Report through fields, so one instance can serve only one query at a
 * time.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherCollision = nkast.Aether.Physics2D.Collision.Collision;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Brewdrop.Engine.Physics;

/// <summary>
/// Finds the solid colliders overlapping a circle: a broad-phase box query, then Aether's exact
/// circle/polygon manifolds against one reused query shape. The callback is bound once, so a query allocates nothing.
/// </summary>
internal sealed class CircleOverlapQuery
{
    private readonly World world;
    private readonly CircleShape shape = new(1f, 0f);
    private readonly QueryReportFixtureDelegate report;
    private AetherTransform queryTransform;
    private int layerMask;
    private List<Collider>? results;
    private int found;

    public CircleOverlapQuery(World world)
    {
        this.world = world;
        report = Report;
    }

    /// <summary>
    /// Appends to the list without clearing it; the return value counts only what this call added.
    /// </summary>
    public int Run(Vector2 center, float radius, int mask, List<Collider> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        ArgumentOutOfRangeException.ThrowIfNegative(radius);
        shape.Radius = radius;
        // The centre goes into the transform, so the reused shape stays at its own origin and only
        // its radius changes.
        queryTransform = new AetherTransform(center.ToAether(), 0f);
        layerMask = mask;
        results = into;
        found = 0;
        var extent = new AetherVector2(radius, radius);
        var bounds = new AABB(queryTransform.p - extent, queryTransform.p + extent);
        world.QueryAABB(report, ref bounds);
        // Drops the reference so the caller's list is not kept alive between queries.
        results = null;
        return found;
    }

    private bool Report(Fixture fixture)
    {
        // Relies on Collider.Refresh tagging each fixture with its collider.
        var collider = (Collider)fixture.Tag;
        // The mask holds one bit per layer: layer 3 passes only if bit value 8 is set.
        if (collider.IsTrigger || (layerMask & (1 << collider.GameObject.Layer)) == 0)
        {
            // True tells the world to go on to the next fixture; false would end the query early.
            return true;
        }

        var manifold = default(Manifold);
        var bodyTransform = fixture.Body.GetTransform();
        switch (fixture.Shape)
        {
            case CircleShape circle:
                AetherCollision.CollideCircles(ref manifold, circle, ref bodyTransform, shape, ref queryTransform);
                break;
            case PolygonShape polygon:
                AetherCollision.CollidePolygonAndCircle(ref manifold, polygon, ref bodyTransform, shape, ref queryTransform);
                break;
        }

        // The box pass lets corners through: with radius 1 at the origin, a circle of radius 0.1
        // at (0.9, 0.9) is about 1.27 away and yields no points. Other shape kinds leave the count
        // at zero.
        if (manifold.PointCount > 0)
        {
            results!.Add(collider);
            found++;
        }

        return true;
    }
}
