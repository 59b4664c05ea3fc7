namespace Brewdrop.Engine.Audio.Synthesis;

/// <summary>
/// A note's loudness over time: a smooth attack, an exponential fall while held (60 dB over
/// <see cref="DecayTime"/>), and a smooth release once let go after <see cref="Hold"/> seconds.
/// </summary>
public readonly record struct Envelope(float Attack, float DecayTime, float Hold, float Release)
{
    private const float SixtyDecibels = 6.9078f;

    /// <summary>Seconds from the start until the note is silent.</summary>
    public float Length => Hold + Release;

    /// <summary>A struck note (bell, mallet, pluck): it rings out on its own and is cut once 50 dB down.</summary>
    public static Envelope Struck(float attack, float decayTime) => new(attack, decayTime, decayTime * 0.75f, decayTime * 0.1f);

    /// <summary>A held note (pad, bass) that keeps its level until let go.</summary>
    public static Envelope Held(float attack, float hold, float release) => new(attack, float.PositiveInfinity, hold, release);

    /// <summary>The time constant of the fall while held, for a <see cref="Synthesis.Decay"/> stepped beside <see cref="Shape"/>.</summary>
    public float TimeConstant => DecayTime / SixtyDecibels;

    /// <summary>Level 0..1 at some seconds after the start.</summary>
    public float At(float time) =>
        float.IsPositiveInfinity(DecayTime) ? Shape(time) : Shape(time) * MathF.Exp(-time / TimeConstant);

    /// <summary>The attack and release at some seconds after the start, without the fall while held.</summary>
    public float Shape(float time)
    {
        if (time < 0f || time >= Length)
        {
            return 0f;
        }

        var attack = time < Attack ? MathF.Sin(MathF.PI * 0.5f * time / Attack) : 1f;
        var release = time <= Hold ? 1f : 0.5f * (1f + MathF.Cos(MathF.PI * (time - Hold) / Release));
        return attack * attack * release;
    }
}
