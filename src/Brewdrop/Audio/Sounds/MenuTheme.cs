using Brewdrop.Engine.Audio.Synthesis;

namespace Brewdrop.Audio.Sounds;

/// <summary>The menu's music: a calm celesta arpeggio over a warm pad and a round bass, in F major, 20 seconds round.</summary>
internal static class MenuTheme
{
    private const int Bars = 8;
    private static readonly Tempo Pace = new(96f);

    // One chord per bar: Fmaj7, Am7, Bbmaj7, C, F, Dm, Gm7, C7 (which leads back to F).
    private static readonly int[][] ArpeggioNotes =
    [
        [65, 69, 72, 76, 81], [64, 69, 72, 76, 79], [65, 70, 74, 77, 81], [64, 67, 72, 76, 79],
        [65, 69, 72, 77, 81], [65, 69, 74, 77, 81], [65, 70, 74, 79, 82], [64, 67, 70, 72, 76],
    ];

    private static readonly int[][] PadNotes =
    [
        [53, 57, 60, 64], [52, 57, 60, 64], [53, 58, 62, 65], [52, 55, 60, 64],
        [53, 57, 60, 65], [50, 53, 57, 62], [50, 55, 58, 62], [52, 55, 58, 60],
    ];

    private static readonly int[] Roots = [41, 45, 46, 48, 41, 38, 43, 48];

    // Up the chord and back down, one note per eighth.
    private static readonly int[] ArpeggioOrder = [0, 1, 2, 3, 4, 3, 2, 1];

    // Two long bell notes a bar, each a tone of its chord.
    private static readonly int[] Melody = [81, 79, 76, 79, 77, 74, 76, 72, 81, 84, 81, 77, 79, 74, 76, 79];

    /// <summary>
    /// The bells are written first and echoed; the pad and bass join them under one room. The loop is
    /// circular, so the notes, echoes and room of its last bar ring on into its first.
    /// </summary>
    public static SoundRecipe Recipe() => new("menu-music", Pace.Seconds(Bars * 4), true, Mastering.MusicLoudness, Write);

    private static void Write(SampleBuffer samples)
    {
        var bar = Pace.Seconds(4f);
        for (var b = 0; b < Bars; b++)
        {
            var start = b * bar;
            for (var step = 0; step < ArpeggioOrder.Length; step++)
            {
                var accent = step % 4 == 0 ? 1.2f : step % 2 == 1 ? 0.8f : 1f;
                Instruments.Celesta(samples, start + Pace.Seconds(step * 0.5f), ArpeggioNotes[b][ArpeggioOrder[step]], 0.13f * accent, 1.6f);
            }

            Instruments.Celesta(samples, start, Melody[b * 2], 0.11f, 2.8f);
            Instruments.Celesta(samples, start + Pace.Seconds(2f), Melody[(b * 2) + 1], 0.1f, 2.8f);
        }

        Echo.Apply(samples, Pace.Seconds(0.75f), 0.35f, 0.3f);
        for (var b = 0; b < Bars; b++)
        {
            Instruments.Pad(samples, b * bar, bar - 0.3f, PadNotes[b], 0.022f);
            Instruments.Bass(samples, b * bar, Roots[b], bar * 0.85f, 0.2f);
        }

        Reverb.Apply(samples, 0.4f, 0.85f);
    }
}
