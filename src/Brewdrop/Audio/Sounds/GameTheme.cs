using Brewdrop.Engine.Audio.Synthesis;

namespace Brewdrop.Audio.Sounds;

/// <summary>The music of a game: a bouncy marimba, a bell tune and a light beat, in C major, 24 seconds round.</summary>
internal static class GameTheme
{
    private const int Bars = 12;
    private const int Rest = -1;
    private static readonly Tempo Pace = new(120f);

    // One chord per bar: C, Am, F, G twice, then Dm, Em, F, G back to the top.
    private static readonly int[][] MarimbaNotes =
    [
        [60, 64, 67, 72, 76], [57, 60, 64, 69, 72], [57, 60, 65, 69, 72], [55, 59, 62, 67, 71],
        [60, 64, 67, 72, 76], [57, 60, 64, 69, 72], [57, 60, 65, 69, 72], [55, 59, 62, 67, 71],
        [57, 62, 65, 69, 74], [55, 59, 64, 67, 71], [57, 60, 65, 69, 72], [55, 59, 62, 67, 71],
    ];

    private static readonly int[] Roots = [48, 45, 41, 43, 48, 45, 41, 43, 38, 40, 41, 43];

    // Eighths of a bar, each a chord tone or a rest: the gaps make it skip.
    private static readonly int[] MarimbaPattern = [0, Rest, 2, 1, Rest, 3, 2, 4];

    // The bass bounces between the root, its octave and its fifth: (beat, semitones above the root).
    private static readonly (float Beat, int Step)[] BassPattern = [(0f, 0), (1.5f, 12), (2f, 0), (3f, 7), (3.5f, 12)];

    // The tune, bar by bar, as (beat, note): a four-bar phrase, its answer, then long notes over the bridge.
    private static readonly (float Beat, int Note)[][] Tune =
    [
        [(0f, 76), (1f, 79), (1.5f, 81), (2f, 79), (3f, 76)],
        [(0f, 72), (1f, 76), (1.5f, 79), (2f, 76)],
        [(0f, 77), (1f, 81), (1.5f, 84), (2f, 81), (3f, 77)],
        [(0f, 79), (1.5f, 74), (2f, 79), (3f, 81), (3.5f, 83)],
        [(0f, 76), (1f, 79), (1.5f, 81), (2f, 79), (3f, 76)],
        [(0f, 72), (1f, 76), (1.5f, 79), (2f, 76)],
        [(0f, 77), (1f, 81), (1.5f, 84), (2f, 81), (3f, 77)],
        [(0f, 79), (1.5f, 74), (2f, 71), (3f, 74)],
        [(0f, 77), (2f, 81)],
        [(0f, 79), (2f, 83)],
        [(0f, 81), (2f, 84)],
        [(0f, 83), (2f, 86), (3f, 79)],
    ];

    /// <summary>
    /// The bell tune is written first and echoed; the marimba, bass and beat join it under one room. The
    /// loop is circular, so the last bar's notes, echoes and room ring on into the first.
    /// </summary>
    public static SoundRecipe Recipe() => new("game-music", Pace.Seconds(Bars * 4), true, Mastering.MusicLoudness, Write);

    private static void Write(SampleBuffer samples)
    {
        var bar = Pace.Seconds(4f);
        for (var b = 0; b < Bars; b++)
        {
            foreach (var (beat, note) in Tune[b])
            {
                Instruments.Celesta(samples, (b * bar) + Pace.Seconds(beat), note, 0.12f, 1.2f);
            }
        }

        Echo.Apply(samples, Pace.Seconds(0.75f), 0.3f, 0.25f);
        for (var b = 0; b < Bars; b++)
        {
            var start = b * bar;
            for (var step = 0; step < MarimbaPattern.Length; step++)
            {
                var at = start + Pace.Seconds(step * 0.5f);
                var offBeat = step % 2 == 1;
                if (MarimbaPattern[step] != Rest)
                {
                    Instruments.Marimba(samples, at, MarimbaNotes[b][MarimbaPattern[step]], offBeat ? 0.13f : 0.16f);
                }

                Instruments.Shaker(samples, at, offBeat ? 0.1f : 0.05f, (uint)((b * 8) + step + 1));
            }

            foreach (var (beat, step) in BassPattern)
            {
                Instruments.Bass(samples, start + Pace.Seconds(beat), Roots[b] + step, Pace.Seconds(0.35f), step == 0 ? 0.24f : 0.17f);
            }

            Instruments.Kick(samples, start, 0.32f);
            Instruments.Kick(samples, start + Pace.Seconds(2f), 0.26f);
        }

        Reverb.Apply(samples, 0.28f, 0.7f);
    }
}
