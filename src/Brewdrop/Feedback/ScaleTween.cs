using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Tweening;
using Brewdrop.Game;

namespace Brewdrop.Feedback;

/// <summary>Grows the object's scale by an amplitude, once or back and forth for ever, and can put it back to the scale it was made with.</summary>
public sealed class ScaleTween : Component, IPlayableTween
{
    public Vector2 MaxAmplitude;
    public bool RandomValue;
    public float AnimationDuration;
    public Ease AnimationEase;
    public bool AutoPlay = true;
    public bool Loop = true;
    public float Delay;
    public Vector2 defaultScale;
    public int ltid = -1;

    /// <inheritdoc/>
    protected override void Awake() => defaultScale = Transform.LocalScale;

    /// <inheritdoc/>
    protected override void Start()
    {
        if (AutoPlay)
        {
            ScheduleCall(nameof(Play), Delay, Play);
        }
    }

    public void Play()
    {
        // One motion at a time: an earlier one left running could not be stopped any more.
        Scene.Tweens.Kill(new TweenNumber(ltid));
        var amplitude = RandomValue ? RandomAmplitude.Draw(Scene.Random, MaxAmplitude) : MaxAmplitude;
        var number = TweenNumber.Next();
        var grow = Transform.TweenScale(Transform.LocalScale + amplitude, AnimationDuration)
            .SetId(number)
            .SetEase(AnimationEase);
        if (Loop)
        {
            grow.SetLoops(-1, LoopType.Yoyo);
        }

        ltid = number.Value;
    }

    public void Stop()
    {
        Scene.Tweens.Kill(new TweenNumber(ltid));
        Reset();
    }

    public void Reset() => Transform.LocalScale = defaultScale;
}
