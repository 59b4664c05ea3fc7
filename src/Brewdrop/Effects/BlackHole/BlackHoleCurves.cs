using Brewdrop.Engine.Animation;

namespace Brewdrop.Effects.BlackHole;

/// <summary>The two curves of the black hole's timeline.</summary>
public static class BlackHoleCurves
{
    /// <summary>
    /// The swirl's weight over its phase: a gentle start, full strength through the middle (exactly 1 from 0.2
    /// to 0.8), and easing off so the elements still turn a little when gravity slams back.
    /// </summary>
    public static AnimationCurve Swirl() => new(
        new Keyframe(0f, 0.3f),
        new Keyframe(0.2f, 1f),
        new Keyframe(0.8f, 1f),
        new Keyframe(1f, 0.6f));

    /// <summary>The ease of the board view's shrink: it eases in, dips a touch past its goal, and settles on it.</summary>
    public static AnimationCurve ContainerShrink() => new(
        new Keyframe(0f, 0f),
        new Keyframe(0.6f, 1.04f),
        new Keyframe(1f, 1f));
}
