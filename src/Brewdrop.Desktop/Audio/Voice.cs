using Brewdrop.Engine.Audio;

namespace Brewdrop.Desktop.Audio;

/// <summary>
/// One clip being played into the output: its read position, resampled to the output rate, and its
/// gain. A clip whose samples are still being made plays as silence while its position runs on, and
/// fades in once they are there. A voice is started again for every new sound, so playing allocates nothing.
/// </summary>
internal sealed class Voice(int outputRate)
{
    private AudioClip? clip;
    private double step;
    private double cursor;
    private bool loadedBefore;

    /// <summary>Whether the clip starts again when it ends.</summary>
    public bool Loop { get; set; }

    /// <summary>The gain the last block ended on.</summary>
    public float Gain { get; private set; }

    /// <summary>True once a clip that does not loop has played to its end, and before the first start.</summary>
    public bool Finished => clip == null || (!Loop && cursor >= clip.SampleCount);

    /// <summary>Starts a clip at a position in seconds, at a gain it takes at once so the attack is not softened.</summary>
    public void Start(AudioClip sound, float startSeconds, float gain)
    {
        clip = sound;
        step = sound.SampleRate / (double)outputRate;
        cursor = Math.Clamp(startSeconds * sound.SampleRate, 0d, sound.SampleCount);
        loadedBefore = sound.IsLoaded;
        Loop = false;
        Gain = gain;
    }

    /// <summary>Adds the next samples into the output, the gain moving evenly to a target across the block so changes make no clicks.</summary>
    public void MixInto(Span<float> output, float targetGain)
    {
        var from = Gain;
        Gain = targetGain;
        if (clip == null || clip.SampleCount == 0)
        {
            return;
        }

        var count = clip.SampleCount;
        if (!clip.IsLoaded)
        {
            cursor += step * output.Length;
            cursor = Loop ? cursor % count : Math.Min(cursor, count);
            return;
        }

        if (!loadedBefore)
        {
            loadedBefore = true;
            from = 0f;
        }

        var samples = clip.Samples;
        var slope = (targetGain - from) / output.Length;
        for (var n = 0; n < output.Length && !Finished; n++)
        {
            var index = (int)cursor;
            var fraction = (float)(cursor - index);
            var next = index + 1 < count ? samples[index + 1] : Loop ? samples[0] : 0f;
            var sample = samples[index] + ((next - samples[index]) * fraction);
            output[n] += sample * (from + (slope * n));
            cursor += step;
            if (Loop && cursor >= count)
            {
                cursor -= count;
            }
        }
    }
}
