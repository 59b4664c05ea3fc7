using Brewdrop.Engine.Audio.Synthesis;

namespace Brewdrop.Audio.Sounds;

/// <summary>The game-over music: a short, wistful phrase in A minor that falls and comes to rest, played once.</summary>
internal static class GameOverTheme
{
    private const float LengthSeconds = 8f;
    private const float FadeSeconds = 1.5f;
    private static readonly Tempo Pace = new(75f);

    // Am, F, Dm, E, then Am to rest on: (first beat, beats, pad notes, bass note).
    private static readonly (float Beat, float Beats, int[] Pad, int Bass)[] Chords =
    [
        (0f, 2f, [57, 60, 64, 69], 45),
        (2f, 2f, [53, 57, 60, 65], 41),
        (4f, 1f, [50, 53, 57, 62], 38),
        (5f, 1f, [52, 56, 59, 64], 40),
        (6f, 3f, [45, 52, 57, 60, 64], 45),
    ];

    private static readonly (float Beat, int Note)[] Tune =
    [
        (0f, 76), (1f, 74), (1.5f, 72), (2f, 72), (3f, 69), (4f, 77), (4.5f, 76), (5f, 71), (6f, 69),
    ];

    // A last soft climb up the chord once the tune has settled.
    private static readonly (float Beat, int Note)[] Sparkle = [(6.5f, 76), (6.75f, 81), (7f, 84)];

    /// <summary>The bells are written first and echoed; the pad and bass join them under one room, and the end fades out.</summary>
    public static SoundRecipe Recipe() => new("game-over-music", LengthSeconds, false, Mastering.MusicLoudness, Write) { EndFadeSeconds = FadeSeconds };

    private static void Write(SampleBuffer samples)
    {
        foreach (var (beat, note) in Tune)
        {
            Instruments.Celesta(samples, Pace.Seconds(beat), note, beat >= 6f ? 0.16f : 0.13f, 2.6f);
        }

        foreach (var (beat, note) in Sparkle)
        {
            Instruments.Celesta(samples, Pace.Seconds(beat), note, 0.05f, 2f);
        }

        Echo.Apply(samples, Pace.Seconds(0.5f), 0.3f, 0.25f);
        foreach (var (beat, beats, pad, bass) in Chords)
        {
            Instruments.Pad(samples, Pace.Seconds(beat), Pace.Seconds(beats) - 0.2f, pad, 0.028f);
            Instruments.Bass(samples, Pace.Seconds(beat), bass, Pace.Seconds(beats) * 0.9f, 0.18f);
        }

        Reverb.Apply(samples, 0.45f, 0.9f);
    }
}
