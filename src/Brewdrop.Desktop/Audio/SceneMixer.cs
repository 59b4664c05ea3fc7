using Brewdrop.Engine.Audio;
using Brewdrop.Engine.Core;

namespace Brewdrop.Desktop.Audio;

/// <summary>
/// Mixes every audio source of a scene into one mono stream: each source's clip at its position, pause
/// and level through the mixer groups, the one-shots layered on top, and cut-off sounds faded out.
/// </summary>
internal sealed class SceneMixer(int outputRate)
{
    // Sums above this are bent down smoothly instead of clipped when many sounds coincide.
    private const float Knee = 0.75f;

    private readonly Dictionary<AudioSource, SourceTrack> tracks = [];
    private readonly List<(Voice Voice, AudioSource Source, float Scale)> oneShots = [];
    private readonly List<Voice> releases = [];
    private readonly List<AudioSource> gone = [];

    /// <summary>Reads the scene after a frame: new, restarted, paused and stopped sources, and the frame's one-shots.</summary>
    public void Follow(Scene scene)
    {
        var frame = scene.Clock.FrameCount;
        foreach (var component in scene.Components)
        {
            if (component is not AudioSource source)
            {
                continue;
            }

            if (!tracks.TryGetValue(source, out var track))
            {
                track = new SourceTrack(source, outputRate);
                tracks.Add(source, track);
            }

            track.Follow(releases);
            foreach (var (clip, scale) in source.OneShotsOfFrame(frame))
            {
                oneShots.Add((new Voice(clip, outputRate, 0f, source.EffectiveVolume * scale), source, scale));
            }
        }

        foreach (var (source, track) in tracks)
        {
            if (source.IsDestroyed)
            {
                track.Release(releases);
                gone.Add(source);
            }
        }

        foreach (var source in gone)
        {
            tracks.Remove(source);
        }

        gone.Clear();
    }

    /// <summary>Forgets every source and sound, for a new scene.</summary>
    public void Clear()
    {
        tracks.Clear();
        oneShots.Clear();
        releases.Clear();
    }

    /// <summary>Fills a block with the next samples of the mix.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        foreach (var track in tracks.Values)
        {
            track.MixInto(output);
        }

        foreach (var (voice, source, scale) in oneShots)
        {
            voice.MixInto(output, source.EffectiveVolume * scale);
        }

        oneShots.RemoveAll(static shot => shot.Voice.Finished);

        // A released voice fades to silence over one block, then is dropped.
        foreach (var voice in releases)
        {
            voice.MixInto(output, 0f);
        }

        releases.Clear();
        for (var i = 0; i < output.Length; i++)
        {
            output[i] = SoftLimit(output[i]);
        }
    }

    private static float SoftLimit(float sample)
    {
        var size = MathF.Abs(sample);
        if (size <= Knee)
        {
            return sample;
        }

        var bent = Knee + ((1f - Knee) * MathF.Tanh((size - Knee) / (1f - Knee)));
        return MathF.CopySign(bent, sample);
    }
}
