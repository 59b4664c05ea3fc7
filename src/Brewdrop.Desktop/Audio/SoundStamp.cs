using Brewdrop.Engine.Audio;

namespace Brewdrop.Desktop.Audio;

/// <summary>The frame and time that the sound changes seen after one frame are logged under, when there is a sound log.</summary>
internal readonly struct SoundStamp(SoundLog? log, double milliseconds, long frame)
{
    /// <summary>The frame just run.</summary>
    public long Frame => frame;

    /// <summary>Logs one change of a source.</summary>
    public void Write(string what, AudioSource source, AudioClip clip, float gain) => log?.Write(milliseconds, frame, what, source, clip, gain);
}
