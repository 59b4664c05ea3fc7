namespace Brewdrop.Engine.Audio;

/// <summary>A sound as mono PCM samples in −1..1 at a sample rate.</summary>
public sealed class AudioClip
{
    /// <summary>Creates a clip from samples the caller will not change afterwards.</summary>
    public AudioClip(string name, int sampleRate, float[] samples)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        Name = name;
        SampleRate = sampleRate;
        Samples = samples ?? throw new ArgumentNullException(nameof(samples));
    }

    /// <summary>Name for logs and look-ups.</summary>
    public string Name { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>The samples.</summary>
    public IReadOnlyList<float> Samples { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => Samples.Count / (float)SampleRate;
}
