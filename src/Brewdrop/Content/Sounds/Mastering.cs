using Brewdrop.Engine.Audio;

namespace Brewdrop.Content.Sounds;

/// <summary>Turns a rendered buffer into a clip: no offset, no click at the end, the loudest sample at a set peak.</summary>
internal static class Mastering
{
    /// <summary>Loudest sample of the music, clear of clipping once sounds overlap.</summary>
    public const float MusicPeak = 0.85f;

    private const float EndFadeSeconds = 0.01f;

    /// <summary>A sound played once: its last moments fade so a cut tail makes no click.</summary>
    public static AudioClip Finish(string name, float[] samples, float peak, float fadeSeconds = EndFadeSeconds)
    {
        RemoveOffset(samples);
        var fade = Math.Min(samples.Length, Synth.Samples(fadeSeconds));
        for (var i = 0; i < fade; i++)
        {
            samples[samples.Length - 1 - i] *= i / (float)fade;
        }

        return Normalised(name, samples, peak);
    }

    /// <summary>
    /// A loop: whatever rings past the loop length is laid over the start, so the echoes of the last bar
    /// carry into the next round and the seam cannot be heard.
    /// </summary>
    public static AudioClip FinishLoop(string name, float[] rendered, int loopLength, float peak)
    {
        RemoveOffset(rendered);
        var loop = new float[loopLength];
        for (var i = 0; i < rendered.Length; i++)
        {
            loop[i % loopLength] += rendered[i];
        }

        return Normalised(name, loop, peak);
    }

    private static void RemoveOffset(float[] samples)
    {
        // A one-pole high-pass at about 10 Hz: removes any offset, leaves every audible note alone.
        const float Pole = 0.997f;
        var previousIn = 0f;
        var previousOut = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var input = samples[i];
            previousOut = input - previousIn + (Pole * previousOut);
            previousIn = input;
            samples[i] = previousOut;
        }
    }

    private static AudioClip Normalised(string name, float[] samples, float peak)
    {
        var loudest = 0f;
        foreach (var sample in samples)
        {
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        }

        if (loudest > 0f)
        {
            var scale = peak / loudest;
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] *= scale;
            }
        }

        return new AudioClip(name, Synth.SampleRate, samples);
    }
}
