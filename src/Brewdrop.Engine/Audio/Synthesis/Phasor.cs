namespace Brewdrop.Engine.Audio.Synthesis;

/// <summary>
/// A sine oscillator that turns a unit vector by a fixed angle each sample: a few multiplications instead
/// of a sine call, which keeps the music quick to make. Its cosine gives the harmonics cheaply.
/// </summary>
public struct Phasor(float hz)
{
    private readonly double turnSin = Math.Sin(Synth.TwoPi * hz / Synth.SampleRate);
    private readonly double turnCos = Math.Cos(Synth.TwoPi * hz / Synth.SampleRate);
    private double sin;
    private double cos = 1d;

    /// <summary>The sine now, −1..1.</summary>
    public readonly float Sin => (float)sin;

    /// <summary>The second harmonic, sin 2x.</summary>
    public readonly float Sin2 => (float)(2d * sin * cos);

    /// <summary>The third harmonic, sin 3x.</summary>
    public readonly float Sin3 => (float)(sin * (3d - (4d * sin * sin)));

    /// <summary>The fourth harmonic, sin 4x.</summary>
    public readonly float Sin4 => (float)(4d * sin * cos * (1d - (2d * sin * sin)));

    /// <summary>Turns the oscillator on by one sample.</summary>
    public void Advance()
    {
        var next = (sin * turnCos) + (cos * turnSin);
        cos = (cos * turnCos) - (sin * turnSin);
        sin = next;
    }
}
