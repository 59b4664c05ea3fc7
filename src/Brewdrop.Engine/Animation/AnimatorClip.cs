using Brewdrop.Engine.Core;

namespace Brewdrop.Engine.Animation;

/// <summary>
/// What an <see cref="Animator"/> state shows: a procedural sampler that poses an object for a normalized
/// time 0..1 of the clip, e.g. a screen's alpha or a scale pop.
/// </summary>
public sealed class AnimatorClip
{
    private readonly Action<GameObject, float> sample;

    /// <summary>Creates a clip of some seconds (0 for a still pose) that loops or plays once, posed by a sampler.</summary>
    public AnimatorClip(float duration, bool loop, Action<GameObject, float> sample)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(duration);
        Duration = duration;
        Loop = loop;
        this.sample = sample ?? throw new ArgumentNullException(nameof(sample));
    }

    /// <summary>Seconds of one play-through; 0 poses at normalized time 1 at once.</summary>
    public float Duration { get; }

    /// <summary>True to repeat; false to play once and move on to the state's next state.</summary>
    public bool Loop { get; }

    internal void Sample(GameObject target, float normalizedTime) => sample(target, normalizedTime);
}
