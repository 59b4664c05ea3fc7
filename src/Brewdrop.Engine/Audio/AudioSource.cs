namespace Brewdrop.Engine.Audio;

/// <summary>
/// Plays clips: one looping or single clip, plus overlapping one-shots, through an optional mixer group.
/// The play position runs on real time, so a paused game clock does not stop the sound. A host turns
/// this state into sound after every frame.
/// </summary>
public sealed class AudioSource : Core.Component
{
    private readonly List<(AudioClip Clip, float Volume)> pendingOneShots = [];
    private long oneShotFrame = -1;
    private float volume = 1f;

    /// <summary>The clip that <see cref="Play"/> starts.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Volume 0..1; values outside are clamped.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether the clip starts again when it ends.</summary>
    public bool Loop { get; set; }

    /// <summary>The mixer group the source plays through; null plays at the source's own volume.</summary>
    public AudioMixerGroup? OutputGroup { get; set; }

    /// <summary>True while the clip plays (false while paused or stopped).</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>True while the clip is held by <see cref="Pause"/>; <see cref="UnPause"/> carries on from <see cref="Time"/>.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Play position in seconds within the clip; 0 when stopped.</summary>
    public float Time { get; private set; }

    /// <summary>True once a clip that does not loop has stopped at its end, until the next start or stop: a host lets its sound ring out instead of cutting it.</summary>
    public bool PlayedToEnd { get; private set; }

    /// <summary>Grows each time <see cref="Play"/> starts the clip again, so a host can tell a restart.</summary>
    public int PlayCount { get; private set; }

    /// <summary>The volume the host plays at: <see cref="Volume"/> times the gain of the output group and its parents.</summary>
    public float EffectiveVolume => volume * (OutputGroup?.Gain ?? 1f);

    /// <summary>Starts the clip from its beginning, also when paused.</summary>
    public void Play()
    {
        IsPlaying = Clip != null;
        IsPaused = false;
        PlayedToEnd = false;
        Time = 0f;
        PlayCount++;
    }

    /// <summary>Stops the clip and rewinds it.</summary>
    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        PlayedToEnd = false;
        Time = 0f;
    }

    /// <summary>Holds a playing clip at its position; does nothing when the clip is not playing.</summary>
    public void Pause()
    {
        if (IsPlaying)
        {
            IsPlaying = false;
            IsPaused = true;
        }
    }

    /// <summary>Carries on a paused clip from where it was held; does nothing when not paused.</summary>
    public void UnPause()
    {
        if (IsPaused)
        {
            IsPaused = false;
            IsPlaying = true;
        }
    }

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
    /// <remarks>The host asks every frame, so a frame without one-shots gets the one shared empty array, not a new one.</remarks>
    public IReadOnlyList<(AudioClip Clip, float Volume)> OneShotsOfFrame(long frame) =>
        frame == oneShotFrame ? pendingOneShots : Array.Empty<(AudioClip Clip, float Volume)>();

    /// <inheritdoc/>
    protected internal override void Update()
    {
        if (!IsPlaying || Clip == null)
        {
            return;
        }

        var length = Clip.Length;
        Time += Scene.Clock.UnscaledDeltaTime;
        if (Time < length)
        {
            return;
        }

        if (Loop && length > 0f)
        {
            Time %= length;
        }
        else
        {
            Stop();
            PlayedToEnd = true;
        }
    }
}
