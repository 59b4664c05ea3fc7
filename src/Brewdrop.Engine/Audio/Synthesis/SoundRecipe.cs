namespace Brewdrop.Engine.Audio.Synthesis;

/// <summary>
/// How one sound is made: its name, its length, whether it loops, how loud it is heard, and the code
/// that writes it. The length is known before anything is written, so its clip can exist at once.
/// </summary>
public sealed record SoundRecipe(string Name, float Seconds, bool Loops, float Loudness, Action<SampleBuffer> Write)
{
    /// <summary>Seconds over which a sound played once fades at its very end, so a cut tail makes no click.</summary>
    public float EndFadeSeconds { get; init; } = 0.01f;

    /// <summary>Samples in the sound.</summary>
    public int Length => Synth.Samples(Seconds);

    /// <summary>A sound played once at the level of effects.</summary>
    public static SoundRecipe Effect(string name, float seconds, Action<SampleBuffer> write) => new(name, seconds, false, Mastering.EffectLoudness, write);

    /// <summary>A clip of the sound's length whose samples come later.</summary>
    public AudioClip Pending() => new(Name, Synth.SampleRate, Length);

    /// <summary>Writes and masters the sound.</summary>
    public SampleBuffer Render()
    {
        var samples = new SampleBuffer(Length, Loops);
        Write(samples);
        Mastering.Finish(samples, Loudness, EndFadeSeconds);
        return samples;
    }

    /// <summary>A clip with the sound in it, made on the calling thread.</summary>
    public AudioClip Clip() => new(Name, Synth.SampleRate, Render());
}
