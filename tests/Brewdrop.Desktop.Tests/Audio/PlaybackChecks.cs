namespace Brewdrop.Desktop.Tests.Audio;

/// <summary>The checks of a recorded game that the plain and the loaded runs share.</summary>
internal static class PlaybackChecks
{
    // A stream that runs dry plays exact zeros; music never holds one value this long.
    private static readonly int DryRun = Recording.At(0.001);

    // A break that is not quite silent still falls far under the quietest 10 ms of the music (about −42 dBFS).
    private const double DropDecibels = -70d;
    private static readonly int Window = Recording.At(0.01);

    // A span's edges move by the fades and by up to two frames of stray; they are left out.
    private static readonly int Edge = Recording.At(0.06);

    /// <summary>No run of digital silence and no near-silent 10 ms within the spans where the music sounds.</summary>
    public static void NoBreak(RecordedGame game, IReadOnlyList<(int From, int To)> spans)
    {
        var recording = game.Recording;
        foreach (var (from, to) in spans)
        {
            var dry = recording.SilentRuns(from + Edge, to - Edge, DryRun);
            Assert.True(dry.Count == 0, $"The music ran dry {dry.Count} times: {string.Join(", ", dry.Select(run => $"{Seconds(run.Start - from)} s in for {run.Length * 1000d / Recording.Rate:F1} ms"))}.");
            for (var at = from + Edge; at + Window <= to - Edge; at += Window)
            {
                var level = recording.RmsDecibels(at, at + Window);
                Assert.True(level > DropDecibels, $"The music dropped to {level:F1} dBFS {Seconds(at - from)} s in.");
            }
        }
    }

    /// <summary>Every effect found where the log says, within two frames, and clearly there.</summary>
    public static void OnTime(IReadOnlyList<HeardSounds> heard) =>
        Assert.All(heard, frame =>
        {
            Assert.True(frame.Likeness >= 0.5, $"{frame.Names} was not heard clearly (likeness {frame.Likeness:F2}).");
            Assert.True(Math.Abs(frame.StrayFrames) <= 2d, $"{frame.Names} was heard {frame.StrayFrames:F2} frames off its frame.");
        });

    /// <summary>The effects heard with a logged event, started by its frame: where they were heard is where that frame took effect.</summary>
    public static HeardSounds With(RecordedGame game, SoundEvent sound) =>
        game.Heard.Single(group => group.Sounds.Any(effect => effect.Frame == sound.Frame));

    /// <summary>Where in the recording the frame of a logged event took effect.</summary>
    public static int Moment(RecordedGame game, SoundEvent sound) =>
        With(game, sound).StartOf(With(game, sound).Sounds.First(effect => effect.Frame == sound.Frame));

    /// <summary>
    /// No click where the music is cut or comes back: with the effects of that frame taken out of the recording, the
    /// sharpest bend of the wave around the moment is no sharper than the music's own over the second before or after.
    /// </summary>
    public static void NoClick(RecordedGame game, SoundEvent change, bool before)
    {
        var heard = With(game, change);
        var moment = Moment(game, change);
        var rest = new Recording((float[])game.Recording.Samples.Clone());
        foreach (var (sound, gain) in heard.Sounds.Zip(heard.Gains()))
        {
            rest.Subtract(SoundTemplates.Of(sound.Clip), heard.StartOf(sound), gain);
        }

        var longest = heard.Sounds.Max(sound => heard.StartOf(sound) + SoundTemplates.Of(sound.Clip).Length) - moment;
        var music = before ? (From: moment - Recording.At(1.05), To: moment - Recording.At(0.05)) : (From: moment + longest, To: moment + longest + Recording.At(1));
        var own = Bend(rest.Samples, music.From, music.To);
        var around = Bend(rest.Samples, moment - Recording.At(0.02), moment + Recording.At(0.06));
        Assert.True(around <= 1.5 * own, $"The music {(before ? "stopped" : "came back")} with a bend of {around:F4}, against its own {own:F4}: a click.");
    }

    // The largest second difference in a span: a cut in the wave shows as a spike of it.
    private static double Bend(float[] samples, int from, int to)
    {
        var largest = 0d;
        for (var i = Math.Max(1, from); i < Math.Min(to, samples.Length - 1); i++)
        {
            largest = Math.Max(largest, Math.Abs(samples[i + 1] - (2d * samples[i]) + samples[i - 1]));
        }

        return largest;
    }

    private static string Seconds(int samples) => (samples / (double)Recording.Rate).ToString("F3", System.Globalization.CultureInfo.InvariantCulture);
}
