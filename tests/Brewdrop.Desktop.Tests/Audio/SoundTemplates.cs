using Brewdrop.Audio.Sounds;

namespace Brewdrop.Desktop.Tests.Audio;

/// <summary>The game's own sounds at the recording's rate, by clip name: what a recording is searched for.</summary>
internal static class SoundTemplates
{
    private static readonly Lazy<Dictionary<string, float[]>> Clips = new(() =>
    {
        var sounds = GameSounds.Shared;
        sounds.Rendered.GetAwaiter().GetResult();
        return sounds.Clips.ToDictionary(clip => clip.Name, clip => Resample(clip.Samples, clip.SampleRate));
    });

    /// <summary>A clip's samples at the recording's rate.</summary>
    public static float[] Of(string clip) => Clips.Value[clip];

    /// <summary>The first seconds of a clip at the recording's rate.</summary>
    public static float[] Start(string clip, double seconds) => Of(clip)[..Math.Min(Of(clip).Length, Recording.At(seconds))];

    private static float[] Resample(IReadOnlyList<float> samples, int rate)
    {
        var result = new float[(int)((long)samples.Count * Recording.Rate / rate)];
        for (var i = 0; i < result.Length; i++)
        {
            var position = i * (double)rate / Recording.Rate;
            var index = (int)position;
            var next = index + 1 < samples.Count ? samples[index + 1] : 0f;
            result[i] = samples[index] + ((next - samples[index]) * (float)(position - index));
        }

        return result;
    }
}
