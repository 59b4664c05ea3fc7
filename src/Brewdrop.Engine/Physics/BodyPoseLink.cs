using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Transform = Brewdrop.Engine.Core.Transform;

namespace Brewdrop.Engine.Physics;

/// <summary>
/// Keeps an Aether body and a transform at the same world pose. Each side's last seen pose is kept,
/// so a change on either side is told apart from float round-off of the other side's last write. A value held
/// in its owner's own fields, so the sync before and after each step reads no object of its own.
/// </summary>
internal struct BodyPoseLink
{
    private readonly Transform transform;
    private readonly Body body;
    private Vector2 transformPosition;
    private float transformRotation;
    private AetherVector2 bodyPosition;
    private float bodyAngle;

    public BodyPoseLink(Transform transform, Body body)
    {
        this.transform = transform;
        this.body = body;
        Teleport(transform.Position, transform.Rotation);
    }

    /// <summary>
    /// Teleports the body to the transform if something other than physics moved the transform, waking it and its
    /// neighbours; asked only after the transform, or one above it, changed.
    /// </summary>
    public void PushIfMoved()
    {
        var position = transform.Position;
        var rotation = transform.Rotation;
        if (position == transformPosition && rotation == transformRotation)
        {
            return;
        }

        body.WakeTouching();
        Teleport(position, rotation);
        body.Awake = true;
    }

    /// <summary>Writes the body's pose to the transform if the body moved since the last sync.</summary>
    public void PullIfMoved()
    {
        body.GetTransform(out var pose);
        var angle = body.Rotation;
        if (pose.p == bodyPosition && angle == bodyAngle)
        {
            return;
        }

        bodyPosition = pose.p;
        bodyAngle = angle;
        transform.SetPositionAndRotation(pose.p.ToNumerics(), angle * AetherMath.RadiansToDegrees, (pose.q.i, pose.q.R), out transformPosition, out transformRotation);
    }

    private void Teleport(Vector2 position, float rotation)
    {
        transformPosition = position;
        transformRotation = rotation;
        var target = position.ToAether();
        body.SetTransform(ref target, rotation * AetherMath.DegreesToRadians);
        bodyPosition = body.Position;
        bodyAngle = body.Rotation;
    }
}
