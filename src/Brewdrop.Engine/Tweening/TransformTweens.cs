using System.Numerics;
using Brewdrop.Engine.Core;

namespace Brewdrop.Engine.Tweening;

/// <summary>Tweens of a transform's scale, position and rotation; each is linked to the transform's object.</summary>
public static class TransformTweens
{
    /// <summary>Tweens the local scale to a value.</summary>
    public static Tween TweenScale(this Transform transform, Vector2 to, float duration) =>
        Runner(transform).To(() => transform.LocalScale, v => transform.LocalScale = v, to, duration).SetLink(transform.GameObject);

    /// <summary>Tweens the local scale to a uniform value.</summary>
    public static Tween TweenScale(this Transform transform, float to, float duration) => transform.TweenScale(new Vector2(to, to), duration);

    /// <summary>Tweens the world position to a point.</summary>
    public static Tween TweenPosition(this Transform transform, Vector2 to, float duration) =>
        Runner(transform).To(() => transform.Position, v => transform.Position = v, to, duration).SetLink(transform.GameObject);

    /// <summary>Tweens the local position to a point.</summary>
    public static Tween TweenLocalPosition(this Transform transform, Vector2 to, float duration) =>
        Runner(transform).To(() => transform.LocalPosition, v => transform.LocalPosition = v, to, duration).SetLink(transform.GameObject);

    /// <summary>Tweens the local rotation to an angle in degrees.</summary>
    public static Tween TweenRotation(this Transform transform, float toDegrees, float duration) =>
        Runner(transform).To(() => transform.LocalRotation, v => transform.LocalRotation = v, toDegrees, duration).SetLink(transform.GameObject);

    /// <summary>Punches the local scale and lets it spring back.</summary>
    public static Tween PunchScale(this Transform transform, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Runner(transform).Punch(new Punched(transform, Scale: true), () => transform.LocalScale, v => transform.LocalScale = v, punch, duration, vibrato, elasticity).SetLink(transform.GameObject);

    /// <summary>Punches the local position and lets it spring back.</summary>
    public static Tween PunchPosition(this Transform transform, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Runner(transform).Punch(new Punched(transform, Scale: false), () => transform.LocalPosition, v => transform.LocalPosition = v, punch, duration, vibrato, elasticity).SetLink(transform.GameObject);

    private static TweenRunner Runner(Transform transform) => transform.GameObject.Scene.Tweens;

    /// <summary>Which property of which transform a punch moves.</summary>
    private readonly record struct Punched(Transform Transform, bool Scale);
}
