namespace Brewdrop.Engine.Audio.Synthesis;

/// <summary>
/// A state-variable filter in the trapezoidal form, which stays stable while its cutoff sweeps, as
/// whooshes and swirls need. Use one output per filter.
/// </summary>
public struct Filter
{
    private float low;
    private float band;

    /// <summary>The next sample below the cutoff in hertz; the resonance is its Q (0.7 is flat, more rings at the cutoff).</summary>
    public float LowPass(float input, float cutoffHz, float resonance = 0.7f)
    {
        Process(input, cutoffHz, resonance, out var lowOut, out _);
        return lowOut;
    }

    /// <summary>The next sample around the cutoff in hertz; the resonance is its Q (more is a narrower band).</summary>
    public float BandPass(float input, float cutoffHz, float resonance = 0.7f)
    {
        Process(input, cutoffHz, resonance, out _, out var bandOut);
        return bandOut;
    }

    /// <summary>The next sample above the cutoff in hertz; the resonance is its Q (0.7 is flat, more rings at the cutoff).</summary>
    public float HighPass(float input, float cutoffHz, float resonance = 0.7f)
    {
        Process(input, cutoffHz, resonance, out var lowOut, out var bandOut);
        return input - (bandOut / resonance) - lowOut;
    }

    private void Process(float input, float cutoffHz, float resonance, out float lowOut, out float bandOut)
    {
        var g = MathF.Tan(MathF.PI * Math.Clamp(cutoffHz, 10f, Synth.HighestPartial) / Synth.SampleRate);
        var k = 1f / resonance;
        var a1 = 1f / (1f + (g * (g + k)));
        var a2 = g * a1;
        var a3 = g * a2;
        var v3 = input - low;
        bandOut = (a1 * band) + (a2 * v3);
        lowOut = low + (a2 * band) + (a3 * v3);
        band = (2f * bandOut) - band;
        low = (2f * lowOut) - low;
    }
}
