namespace Brewdrop.Engine.Audio.Synthesis;

/// <summary>Turns a written sound into a finished one: no offset, no click at the end, and heard at its loudness.</summary>
public static class Mastering
{
    /// <summary>Integrated loudness of every music piece, in LUFS: all three the same, so nothing jumps when the music changes.</summary>
    public const float MusicLoudness = -26f;

    /// <summary>Integrated loudness of every effect, in LUFS: the same for all, and clearly over the music.</summary>
    public const float EffectLoudness = -20f;

    /// <summary>The loudest a sample may be after the loudness is set, clear of clipping once sounds overlap.</summary>
    public const float PeakCeiling = 0.89f;

    /// <summary>Removes the offset, fades the end of a sound played once over the seconds given and sets the loudness in LUFS, in place.</summary>
    public static void Finish(SampleBuffer samples, float loudness, float endFadeSeconds)
    {
        RemoveOffset(samples);
        if (!samples.Loops)
        {
            FadeEnd(samples, endFadeSeconds);
        }

        SetLoudness(samples, loudness);
    }

    private static void FadeEnd(SampleBuffer samples, float seconds)
    {
        var fade = Math.Min(samples.Length, Synth.Samples(seconds));
        for (var i = 0; i < fade; i++)
        {
            samples[samples.Length - 1 - i] *= i / (float)fade;
        }
    }

    private static void RemoveOffset(SampleBuffer samples)
    {
        // A one-pole high-pass at about 10 Hz: removes any offset, leaves every audible note alone. A
        // loop is run through twice so the filter starts its real round settled, as it is when looping.
        const float Pole = 0.997f;
        var previousIn = 0f;
        var previousOut = 0f;
        for (var round = samples.Loops ? 0 : 1; round < 2; round++)
        {
            for (var i = 0; i < samples.Length; i++)
            {
                var input = samples[i];
                previousOut = input - previousIn + (Pole * previousOut);
                previousIn = input;
                if (round == 1)
                {
                    samples[i] = previousOut;
                }
            }
        }
    }

    private static void SetLoudness(SampleBuffer samples, float loudness)
    {
        var measured = LoudnessMeter.Integrated(samples, Synth.SampleRate);
        var peak = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            peak = MathF.Max(peak, MathF.Abs(samples[i]));
        }

        if (peak == 0f || !double.IsFinite(measured))
        {
            return;
        }

        var gain = MathF.Min(MathF.Pow(10f, (float)(loudness - measured) / 20f), PeakCeiling / peak);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }
}
