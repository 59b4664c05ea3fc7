namespace Brewdrop.Engine.Audio.Synthesis;

/// <summary>An exponential fall from 1 by a time constant, stepped sample by sample instead of calling exp.</summary>
public struct Decay(float timeConstant)
{
    private readonly float factor = MathF.Exp(-1f / (timeConstant * Synth.SampleRate));

    /// <summary>The level now, from 1 at the start towards 0.</summary>
    public float Value { get; private set; } = 1f;

    /// <summary>Steps the fall on by one sample.</summary>
    public void Advance() => Value *= factor;
}
