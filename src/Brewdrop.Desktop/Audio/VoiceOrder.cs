using Brewdrop.Engine.Audio;

namespace Brewdrop.Desktop.Audio;

/// <summary>What the game wants of one voice slot: the sound started there last, and how it plays now.</summary>
internal struct VoiceOrder
{
    /// <summary>Grows with every sound started in the slot, so the audio thread tells a new sound from a changed one.</summary>
    public int Generation;

    /// <summary>The clip of the sound.</summary>
    public AudioClip? Clip;

    /// <summary>Where in the clip the sound starts, in seconds.</summary>
    public float StartSeconds;

    /// <summary>The gain it plays at: the source's volume through its mixer groups.</summary>
    public float Gain;

    /// <summary>True while held: it fades out and keeps its place.</summary>
    public bool Paused;

    /// <summary>Whether the clip starts again at its end.</summary>
    public bool Loop;

    /// <summary>True once the game let it go: it fades out and the slot is handed back.</summary>
    public bool Released;
}
