using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Tweening;

namespace Brewdrop.Feedback;

/// <summary>Punches the object's scale, once or over and over, and can put it back to the scale it was made with.</summary>
public sealed class PunchScaleTween : Component
{
    public Vector2 punchAmplitude;
    public bool randomAmplitude;
    public float punchDuration;
    public Ease punchEase;
    public int vibrato = 5;
    public int elasticity = 1;
    public bool autoPlay = true;
    public bool loopPunch = true;
    public float playDelay;
    public Vector2 defaultScale;

    /// <inheritdoc/>
    protected override void Awake() => defaultScale = Transform.LocalScale;

    /// <inheritdoc/>
    protected override void Start()
    {
        if (autoPlay)
        {
            ScheduleCall(nameof(Play), playDelay, Play);
        }
    }

    public void Play()
    {
        StopPunch();
        var amplitude = randomAmplitude ? RandomAmplitude.Draw(Scene.Random, punchAmplitude) : punchAmplitude;

        // The strength is the whole scale plus the amplitude, so the punch swings well past the rest size.
        var punch = Transform.PunchScale(Transform.LocalScale + amplitude, punchDuration, vibrato, elasticity)
            .SetId(Transform)
            .SetEase(punchEase);
        if (loopPunch)
        {
            punch.SetLoops(-1);
        }
    }

    public void StopPunch()
    {
        Scene.Tweens.Kill(Transform);
        Reset();
    }

    public void Reset() => Transform.LocalScale = defaultScale;
}
