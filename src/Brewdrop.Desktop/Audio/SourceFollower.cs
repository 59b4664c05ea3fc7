using Brewdrop.Engine.Audio;
using Brewdrop.Engine.Core;

namespace Brewdrop.Desktop.Audio;

/// <summary>
/// The frame's side of the sound: after each frame it reads every audio source of the scene and writes what
/// changed (new, restarted, paused, stopped and destroyed sources, volumes, the frame's one-shots) into the
/// voice table the audio thread plays from.
/// </summary>
internal sealed class SourceFollower(VoiceTable table, SoundLog? log)
{
    private readonly Dictionary<AudioSource, SourceTrack> tracks = [];
    private readonly List<AudioSource> gone = [];

    /// <summary>Reads the scene after a frame.</summary>
    public void Follow(Scene scene)
    {
        var stamp = Stamp(scene);
        using var change = table.Change();
        table.Reclaim();
        var components = scene.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not AudioSource source)
            {
                continue;
            }

            if (!tracks.TryGetValue(source, out var track))
            {
                track = new SourceTrack(source);
                tracks.Add(source, track);
            }

            track.Follow(table, stamp);
        }

        foreach (var (source, track) in tracks)
        {
            if (source.IsDestroyed)
            {
                track.Release(table, stamp);
                gone.Add(source);
            }
        }

        foreach (var source in gone)
        {
            tracks.Remove(source);
        }

        gone.Clear();
    }

    /// <summary>Lets every sound of the scene followed so far go and forgets its sources, for a new scene or the end.</summary>
    public void Clear(Scene? scene)
    {
        var stamp = Stamp(scene);
        using var change = table.Change();
        foreach (var track in tracks.Values)
        {
            track.Release(table, stamp);
        }

        tracks.Clear();
    }

    private SoundStamp Stamp(Scene? scene) => new(log, log?.Now() ?? 0d, scene?.Clock.FrameCount ?? 0);
}
