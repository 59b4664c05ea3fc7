namespace Brewdrop.Content.Sounds;

/// <summary>An exponential fall from 1 by a time constant, stepped sample by sample instead of calling exp.</summary>
internal struct Decay(float timeConstant)
{
    private readonly float factor = MathF.Exp(-1f / (timeConstant * Synth.SampleRate));

    public float Value { get; private set; } = 1f;

    public void Advance() => Value *= factor;
}
