using Brewdrop.Engine.Core;
using Brewdrop.Engine.Tweening;

namespace Brewdrop.Feedback;

/// <summary>Swings the object's rotation back and forth by an angle for ever; it can be paused and resumed.</summary>
public sealed class RotationTween : Component
{
    /// <summary>Degrees about z added to the rotation at the far end of the swing.</summary>
    public float Rotation;
    public float Duration;
    public Ease AnimationEase = Ease.InOutCubic;

    private Tween? swing;

    /// <inheritdoc/>
    protected override void Start() => Play();

    public void Play()
    {
        // A second swing started from mid-way would fight the first one over the same rotation.
        swing?.Kill();
        swing = Transform.TweenRotation(Transform.LocalRotation + Rotation, Duration)
            .SetEase(AnimationEase)
            .SetLoops(-1, LoopType.Yoyo);
    }

    public void Stop() => swing?.Pause();

    public void Resume() => swing?.Play();
}
