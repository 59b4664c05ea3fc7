namespace Brewdrop.Engine.Audio.Synthesis;

/// <summary>A piece's pace, so its parts are written in beats and played in seconds.</summary>
public readonly record struct Tempo(float BeatsPerMinute)
{
    /// <summary>Seconds that this many beats last.</summary>
    public float Seconds(float beats) => beats * 60f / BeatsPerMinute;
}
