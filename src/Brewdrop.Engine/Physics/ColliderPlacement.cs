using System.Numerics;
using Brewdrop.Engine.Core;

namespace Brewdrop.Engine.Physics;

/// <summary>Where a collider sits on its body: centre and angle in the body's frame, and the collider's world scale.</summary>
internal readonly record struct ColliderPlacement(Vector2 Centre, float Angle, Vector2 Scale)
{
    /// <summary>
    /// Measures a collider against the transform that carries its body, from local values only, so the
    /// result stays exactly the same while the body moves. False when the host is no longer above the collider.
    /// </summary>
    public static bool TryMeasure(Transform collider, Transform host, Vector2 offset, out ColliderPlacement placement)
    {
        var point = offset;
        var degrees = 0f;
        for (var t = collider; t != host; t = t.Parent)
        {
            if (t == null)
            {
                placement = default;
                return false;
            }

            point = Vector2.Transform(point, t.LocalMatrix);
            degrees += t.LocalRotation;
        }

        // The body's frame has no scale, so the host's own world scale is applied to the shape here.
        var scale = collider.LossyScale;
        placement = new ColliderPlacement(
            point * host.LossyScale,
            degrees * AetherMath.DegreesToRadians,
            new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)));
        return true;
    }

}
