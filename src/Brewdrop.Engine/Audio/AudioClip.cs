namespace Brewdrop.Engine.Audio;

/// <summary>
/// A sound as mono PCM samples in −1..1 at a sample rate. A clip can be created before its samples
/// exist (they are made on another thread): it has its length at once, so sources play it on time,
/// and it sounds as silence until <see cref="Load"/> hands it the samples.
/// </summary>
public sealed class AudioClip
{
    private volatile IReadOnlyList<float>? samples;

    /// <summary>Creates a clip from samples the caller will not change afterwards.</summary>
    public AudioClip(string name, int sampleRate, IReadOnlyList<float> samples)
        : this(name, sampleRate, (samples ?? throw new ArgumentNullException(nameof(samples))).Count) => this.samples = samples;

    /// <summary>Creates a clip of a known number of samples, silent until they are loaded.</summary>
    public AudioClip(string name, int sampleRate, int sampleCount)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        ArgumentOutOfRangeException.ThrowIfNegative(sampleCount);
        Name = name;
        SampleRate = sampleRate;
        SampleCount = sampleCount;
    }

    /// <summary>Name for logs and look-ups.</summary>
    public string Name { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>Number of samples, known before they are loaded.</summary>
    public int SampleCount { get; }

    /// <summary>True once the samples are there; safe to read from any thread.</summary>
    public bool IsLoaded => samples != null;

    /// <summary>The samples; empty until the clip is loaded.</summary>
    public IReadOnlyList<float> Samples => samples ?? [];

    /// <summary>Length in seconds.</summary>
    public float Length => SampleCount / (float)SampleRate;

    /// <summary>Hands a clip made without samples its samples, from any thread; they must be as many as promised, and a clip loads once.</summary>
    public void Load(IReadOnlyList<float> loaded)
    {
        ArgumentNullException.ThrowIfNull(loaded);
        if (loaded.Count != SampleCount)
        {
            throw new ArgumentException($"The clip \"{Name}\" holds {SampleCount} samples, not {loaded.Count}.", nameof(loaded));
        }

        if (Interlocked.CompareExchange(ref samples, loaded, null) != null)
        {
            throw new InvalidOperationException($"The clip \"{Name}\" is already loaded.");
        }
    }
}
