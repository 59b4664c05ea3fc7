namespace Brewdrop.Content.Sounds;

/// <summary>A piece's pace, so its parts are written in beats and played in seconds.</summary>
internal readonly record struct Tempo(float BeatsPerMinute)
{
    public float Seconds(float beats) => beats * 60f / BeatsPerMinute;
}
