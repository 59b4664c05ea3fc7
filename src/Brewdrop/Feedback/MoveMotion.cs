using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Tweening;

namespace Brewdrop.Feedback;

/// <summary>The move shared by the move behaviours: by a displacement, in local or world space, optionally centred on where the object stands.</summary>
internal static class MoveMotion
{
    public static Vector2 Position(Transform transform, bool local) => local ? transform.LocalPosition : transform.Position;

    public static void Place(Transform transform, bool local, Vector2 position)
    {
        if (local)
        {
            transform.LocalPosition = position;
        }
        else
        {
            transform.Position = position;
        }
    }

    /// <summary>Tweens from the current position to it plus the displacement; centred moves first step back by half of it.</summary>
    public static Tween Start(Transform transform, bool local, Vector2 displacement, bool fromCentre, float duration)
    {
        if (fromCentre)
        {
            Place(transform, local, Position(transform, local) - (displacement * 0.5f));
        }

        var to = Position(transform, local) + displacement;
        return local ? transform.TweenLocalPosition(to, duration) : transform.TweenPosition(to, duration);
    }
}
