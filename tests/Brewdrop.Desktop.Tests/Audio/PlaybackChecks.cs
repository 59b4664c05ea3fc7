namespace Brewdrop.Desktop.Tests.Audio;

/// <summary>The checks of a recorded game that the plain and the loaded runs share.</summary>
internal static class PlaybackChecks
{
    // A stream that runs dry plays exact zeros; music never holds one value this long.
    private static readonly int DryRun = Recording.At(0.001);

    // A break that is not quite silent still falls far under the quietest 10 ms of the music (about −42 dBFS).
    private const double DropDecibels = -70d;
    private static readonly int Window = Recording.At(0.01);

    // The game's fades move the gain by a tenth in one 2 ms reading; a cut moves it by all of it at once, or by half in
    // each of two readings.
    private const double MaxLeap = 0.4;
    private static readonly int Reading = Recording.At(0.002);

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
    /// No click where the music stops or comes back: with the effects of that frame taken out of the recording, the
    /// music's gain is read off every 2 ms around the moment (the recording projected on the piece, placed by an
    /// anchor where the piece was found). It glides to silence or back; a cut would leap within one reading.
    /// </summary>
    public static void NoClick(RecordedGame game, SoundEvent change, float[] piece, (int At, int Place) anchor, bool stops)
    {
        var heard = With(game, change);
        var moment = Moment(game, change);
        var rest = new Recording((float[])game.Recording.Samples.Clone());
        foreach (var (sound, gain) in heard.Sounds.Zip(heard.Gains()))
        {
            rest.Subtract(SoundTemplates.Of(sound.Clip), heard.StartOf(sound), gain);
        }

        var music = MusicLevel.Of(game);
        var gains = new List<double>();
        for (var at = moment - Recording.At(0.01); at < moment + Recording.At(0.036); at += Reading)
        {
            var place = (((anchor.Place + at - anchor.At) % piece.Length) + piece.Length) % piece.Length;
            var stretch = piece.AsSpan(place, Math.Min(Reading, piece.Length - place)).ToArray();
            gains.Add(rest.GainsOf([stretch], at)[0] / music);
        }

        var readings = string.Join(' ', gains.Select(gain => gain.ToString("F2", System.Globalization.CultureInfo.InvariantCulture)));
        Assert.True(stops ? gains[0] > 0.6 && gains[^1] < 0.2 : gains[0] < 0.2 && gains[^1] > 0.6, $"The readings around the moment do not go {(stops ? "from the music to silence" : "from silence to the music")}: {readings}.");
        for (var i = 1; i < gains.Count; i++)
        {
            Assert.True(Math.Abs(gains[i] - gains[i - 1]) <= MaxLeap, $"The music {(stops ? "stopped" : "came back")} with a leap of its gain in 2 ms, a click: {readings}.");
        }
    }

    private static string Seconds(int samples) => (samples / (double)Recording.Rate).ToString("F3", System.Globalization.CultureInfo.InvariantCulture);
}
