namespace Brewdrop.Engine.Audio;

/// <summary>Plays clips: one looping or single clip, plus overlapping one-shots. A host turns this state into sound.</summary>
public sealed class AudioSource : Core.Component
{
    private readonly List<(AudioClip Clip, float Volume)> pendingOneShots = [];
    private long oneShotFrame = -1;

    /// <summary>The clip that <see cref="Play"/> starts.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Volume 0..1.</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>Whether the clip starts again when it ends.</summary>
    public bool Loop { get; set; }

    /// <summary>True while the clip plays.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Grows each time <see cref="Play"/> starts the clip again, so a host can tell a restart.</summary>
    public int PlayCount { get; private set; }

    /// <summary>Starts the clip from its beginning.</summary>
    public void Play()
    {
        IsPlaying = Clip != null;
        PlayCount++;
    }

    /// <summary>Stops the clip.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Plays a clip once over whatever plays, at a volume factor.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);

        // Only the last frame's one-shots are kept: the host reads them after every frame.
        var frame = Scene.Clock.FrameCount;
        if (frame != oneShotFrame)
        {
            pendingOneShots.Clear();
            oneShotFrame = frame;
        }

        pendingOneShots.Add((clip, volumeScale));
    }

    /// <summary>The one-shots asked for during the frame just run; the host starts them after the frame.</summary>
    public IReadOnlyList<(AudioClip Clip, float Volume)> OneShotsOfFrame(long frame) =>
        frame == oneShotFrame ? pendingOneShots : [];
}
