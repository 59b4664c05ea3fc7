using System.Numerics;
using Brewdrop.Engine.Core;

namespace Brewdrop.Feedback.Potion;

/// <summary>
/// Trails a target after every frame, axis by axis: each axis follows or stays, may be allowed only to grow,
/// and x may be scaled; the move is a jump to the goal or, smoothed, a move towards it at a limited speed.
/// </summary>
public sealed class FollowTransform : Component
{
    public Vector2 followOffset;
    public bool useLocalSpace;
    public Transform? target;
    public bool followX;
    public bool followY;
    public bool onlyIncreaseX;
    public bool onlyIncreaseY;
    public bool followRotation;
    public bool isFollowing = true;
    public bool smoothFollow;
    public Vector2 goalPosition;
    public float smoothSpeed = 10f;
    public bool scaleX;
    public float xFactor = 0.6f;

    /// <inheritdoc/>
    protected override void Start()
    {
        // At start rather than at creation, so a follower built in code has its target by then.
        if (isFollowing)
        {
            StartFollowing();
        }
    }

    /// <summary>Captures the offset to the target, in world coordinates, and follows from now on.</summary>
    public void StartFollowing()
    {
        if (target != null)
        {
            followOffset = target.Position - Transform.Position;
        }

        isFollowing = true;
        Enabled = true;
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (!isFollowing || target == null)
        {
            return;
        }

        if (followRotation)
        {
            if (useLocalSpace)
            {
                Transform.LocalRotation = target.LocalRotation;
            }
            else
            {
                Transform.Rotation = target.Rotation;
            }
        }

        var current = useLocalSpace ? Transform.LocalPosition : Transform.Position;
        var aim = (useLocalSpace ? target.LocalPosition : target.Position) - followOffset;
        if (scaleX)
        {
            // In world coordinates the factor is applied twice.
            aim.X *= useLocalSpace ? xFactor : xFactor * xFactor;
        }

        var goal = new Vector2(Axis(aim.X, current.X, followX, onlyIncreaseX), Axis(aim.Y, current.Y, followY, onlyIncreaseY));
        if (smoothFollow)
        {
            goalPosition = goal;
            goal = MoveTowards(current, goal, smoothSpeed * Scene.Clock.DeltaTime);
        }

        if (useLocalSpace)
        {
            Transform.LocalPosition = goal;
        }
        else
        {
            Transform.Position = goal;
        }
    }

    private static float Axis(float goal, float current, bool follows, bool onlyIncreases) =>
        !follows || (onlyIncreases && goal < current) ? current : goal;

    private static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxDistance)
    {
        var offset = to - from;
        var distance = offset.Length();
        return distance <= maxDistance || distance == 0f ? to : from + (offset / distance * maxDistance);
    }
}
