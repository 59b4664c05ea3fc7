namespace Brewdrop.Engine.Audio.Synthesis;

/// <summary>The format every game sound is made in, and the unit conversions the recipes share.</summary>
public static class Synth
{
    /// <summary>Samples per second of every sound; the soft timbres here have nothing above 11 kHz worth keeping.</summary>
    public const int SampleRate = 22050;

    /// <summary>Highest partial a recipe may add, kept clear of the Nyquist limit so nothing folds back.</summary>
    public const float HighestPartial = SampleRate * 0.45f;

    /// <summary>A full turn in radians.</summary>
    public const double TwoPi = Math.PI * 2d;

    /// <summary>Samples that hold the seconds given, rounded up.</summary>
    public static int Samples(float seconds) => (int)MathF.Ceiling(seconds * SampleRate);

    /// <summary>Seconds from the start at a sample.</summary>
    public static float Seconds(int sample) => sample / (float)SampleRate;

    /// <summary>Frequency of a note number: 69 is A 440 Hz, 60 is middle C, one step per semitone.</summary>
    public static float Hz(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);
}
