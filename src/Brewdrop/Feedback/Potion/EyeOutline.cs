using System.Numerics;

namespace Brewdrop.Feedback.Potion;

/// <summary>
/// A closed curve through control points in an eye's local space (a uniform Catmull-Rom loop), along which a
/// pupil glides. Positions along it run from 0 to 1 once round, starting and ending at the first point.
/// </summary>
public sealed class EyeOutline
{
    private readonly Vector2[] points;

    // The coarse pass samples the same places every time: kept for the resolution asked last.
    private Vector2[] coarseSamples = [];
    private int coarseResolution;

    /// <summary>Creates a loop through at least three points, in order round the loop.</summary>
    public EyeOutline(params Vector2[] points)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Length < 3)
        {
            throw new ArgumentException("A closed outline needs at least three points.", nameof(points));
        }

        this.points = (Vector2[])points.Clone();
    }

    /// <summary>The control points, in order round the loop.</summary>
    public IReadOnlyList<Vector2> Points => points;

    /// <summary>A loop through evenly spaced points of a circle of a radius (in the eye's units) around the eye's centre.</summary>
    public static EyeOutline Circle(float radius, int pointCount)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(radius);
        ArgumentOutOfRangeException.ThrowIfLessThan(pointCount, 3);
        var points = new Vector2[pointCount];
        for (var i = 0; i < pointCount; i++)
        {
            var angle = MathF.Tau * i / pointCount;
            points[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }

        return new EyeOutline(points);
    }

    /// <summary>The point at a position along the loop; positions outside 0..1 wrap round.</summary>
    public Vector2 Evaluate(float position)
    {
        var count = points.Length;
        var scaled = Wrap(position) * count;
        var segment = Math.Min((int)scaled, count - 1);
        var t = scaled - segment;
        var p0 = points[segment == 0 ? count - 1 : segment - 1];
        var p1 = points[segment];
        var p2 = points[Wrap(segment + 1, count)];
        var p3 = points[Wrap(segment + 2, count)];
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * ((2f * p1) + ((p2 - p0) * t) + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * t2) + (((3f * p1) - p0 - (3f * p2) + p3) * t3));
    }

    /// <summary>
    /// The point of the loop nearest to a point: a coarse pass of <paramref name="resolution"/> samples per
    /// segment, then each refinement samples the neighbourhood of the best so far <paramref name="resolution"/> times finer.
    /// </summary>
    public Vector2 NearestPoint(Vector2 point, int resolution, int iterations)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(resolution, 1);
        ArgumentOutOfRangeException.ThrowIfNegative(iterations);
        var samples = points.Length * resolution;
        var step = 1f / samples;
        var best = ClosestCoarse(point, resolution, step, out var nearest);
        for (var i = 0; i < iterations; i++)
        {
            // The true nearest point lies within one coarse step either side of the best sample.
            var finer = step / resolution;
            best = Closest(point, best - step, finer, (2 * resolution) + 1, out nearest);
            step = finer;
        }

        return nearest;
    }

    private float ClosestCoarse(Vector2 point, int resolution, float step, out Vector2 nearest)
    {
        if (resolution != coarseResolution)
        {
            coarseSamples = new Vector2[points.Length * resolution];
            for (var i = 0; i < coarseSamples.Length; i++)
            {
                coarseSamples[i] = Evaluate(i * step);
            }

            coarseResolution = resolution;
        }

        var best = 0;
        var bestDistance = Vector2.DistanceSquared(coarseSamples[0], point);
        for (var i = 1; i < coarseSamples.Length; i++)
        {
            var distance = Vector2.DistanceSquared(coarseSamples[i], point);
            if (distance < bestDistance)
            {
                best = i;
                bestDistance = distance;
            }
        }

        nearest = coarseSamples[best];
        return best * step;
    }

    private float Closest(Vector2 point, float from, float step, int count, out Vector2 nearest)
    {
        var best = from;
        nearest = Evaluate(from);
        var bestDistance = Vector2.DistanceSquared(nearest, point);
        for (var i = 1; i < count; i++)
        {
            var position = from + (i * step);
            var candidate = Evaluate(position);
            var distance = Vector2.DistanceSquared(candidate, point);
            if (distance < bestDistance)
            {
                best = position;
                nearest = candidate;
                bestDistance = distance;
            }
        }

        return best;
    }

    private static int Wrap(int index, int count) => index >= count ? index - count : index;

    private static float Wrap(float position)
    {
        var wrapped = position - MathF.Floor(position);
        return wrapped >= 1f ? 0f : wrapped;
    }
}
