/*
 * Checks that finished games survive on disk, by adding runs to a history file in a temporary
 * folder and opening it again with RunHistory.Beside, because only a second opening shows what was
 * really written. Runs are mostly compared as the bytes ReplayFile.Write makes of them, so one
 * changed byte fails a test. All but the first test and the foreign files draw on one shared pair
 * of bot games. Damage and IsInOrderWithin serve the damage test: one breaks a sound file, the
 * other judges what was saved from it.
 */
using Brewdrop.Engine.Diagnostics;
using Brewdrop.Engine.Storage;
using Brewdrop.Game.Resume;
using Brewdrop.Runs;

namespace Brewdrop.Tests.Runs;

public sealed class RunHistoryTests : IDisposable
{
    /// <summary>
    /// Static and lazy, so the two games are played once, at first use, though xUnit makes a new
    /// instance of this class for each test. Tests share these recordings and must change copies
    /// made with "with".
    /// </summary>
    private static readonly Lazy<List<RunRecording>> Played = new(static () => RunStage.PlayLive(seed: 3, games: 2));

    /// <summary>
    /// A fresh name for each test instance. The constructor does not create the folder, so tests
    /// that write files by hand create it first.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"brewdrop-history-{Guid.NewGuid():N}");

    private string SettingsPath => Path.Combine(folder, "settings.json");

    private string HistoryPath => Path.Combine(folder, RunHistoryFile.FileName);

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, and the damage test has already deleted its
        // own by the time this runs.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_games_a_world_finishes_are_kept_beside_its_settings_and_read_back_at_the_next_start()
    {
        // Played will not do here: its world keeps settings in memory, and this test needs a world
        // whose settings lie in the folder.
        var live = RunStage.PlayLive(seed: 3, games: 2, settings: SettingsStore.Open(SettingsPath));

        var history = RunHistory.Beside(SettingsPath, Quiet());

        Assert.Null(history.Problem);
        Assert.Equal(live.Select(ReplayFile.Write), history.Runs.Select(ReplayFile.Write));
        Assert.Equal(live[1].Summary.Line(), RunStage.Replay(history.Runs[1])?.Line());
    }

    [Fact]
    public void Past_the_most_runs_the_oldest_give_way()
    {
        var history = RunHistory.Beside(SettingsPath, Quiet());
        var runs = Runs(RunHistoryFile.MaxRuns + 5);

        foreach (var run in runs)
        {
            history.Add(run);
        }

        // Opened anew, so the runs come from the file and not from the list in memory. Scores 0 to
        // 4 must be gone, and the rest must stand in the order they were added.
        var read = RunHistory.Beside(SettingsPath, Quiet()).Runs;
        Assert.Equal(runs.Skip(5).Select(static r => r.Summary.Score), read.Select(static r => r.Summary.Score));
    }

    // Damage of every kind, at random places: whatever is wrong is said, the runs it spared are kept as they were, the
    // file as it was is set aside, the files beside it are untouched, and the next game's run is kept after the spared ones.
    [Fact]
    public void A_damaged_history_says_what_is_wrong_keeps_the_runs_it_can_and_loses_nothing_else()
    {
        var runs = Runs(12);
        var sound = RunHistoryFile.Write([.. runs.Select(ReplayFile.Write)]);
        // The fixed seed gives the same 400 cases on each run, so the case number in a failure
        // message is enough to find the damage again.
        var random = new Random(26);
        for (var n = 0; n < 400; n++)
        {
            var (what, damaged) = Damage(sound, random);
            var context = $"case {n}: {what}";
            Directory.CreateDirectory(folder);
            File.WriteAllText(SettingsPath, "{\"music\": 1}");
            File.WriteAllText(Path.Combine(folder, RunFile.FileName), "{\"version\": 1}");
            File.WriteAllBytes(HistoryPath, damaged);

            var history = RunHistory.Beside(SettingsPath, Quiet());
            var kept = history.Runs.Select(ReplayFile.Write).ToList();

            Assert.True(history.Problem != null, context);
            Assert.Contains(RunHistoryFile.FileName, history.Problem);
            Assert.Contains($"{kept.Count} run", history.Problem);
            var original = runs.Select(ReplayFile.Write).ToList();
            // Which runs survive depends on where the damage fell, so the test asks only that the
            // kept ones are unaltered and in their old order.
            Assert.True(IsInOrderWithin(kept, original), $"{context}: runs kept that were not there");
            var aside = Assert.Single(Directory.GetFiles(folder, RunHistoryFile.FileName + ".damaged-*"));
            Assert.Equal(damaged, File.ReadAllBytes(aside));
            Assert.Equal("{\"music\": 1}", File.ReadAllText(SettingsPath));
            Assert.Equal("{\"version\": 1}", File.ReadAllText(Path.Combine(folder, RunFile.FileName)));

            history.Add(runs[0]);
            var next = RunHistory.Beside(SettingsPath, Quiet());
            // The add must leave a sound file behind, or the old damage would be reported again
            // here.
            Assert.Null(next.Problem);
            Assert.Equal([.. kept, original[0]], next.Runs.Select(ReplayFile.Write));
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The byte after the six letters is the format version, and the four after it are the run
    /// count, lowest byte first: 3, 0, 0, 0 says three runs, with none following.
    /// </summary>
    public static TheoryData<string, string> Strangers => new()
    {
        { "", "not a Brewdrop run history" },
        { "{\"version\": 1}", "not a Brewdrop run history" },
        { "BDHIST\u0007\0\0\0\0", "format version 7" },
        { "BDHIST\u0001\u0003\0\0\0", "truncated (it says 3 runs and holds 0)" },
    };

    [Theory]
    [MemberData(nameof(Strangers))]
    public void A_file_that_is_no_history_of_this_format_says_what_it_is(string text, string reason)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(HistoryPath, text);

        var history = RunHistory.Beside(SettingsPath, Quiet());

        Assert.Empty(history.Runs);
        Assert.Contains($"({reason}", history.Problem);
        Assert.Contains("): 0 runs kept", history.Problem);
    }

    [Fact]
    public void A_run_of_another_build_stays_in_the_history_and_says_why_it_is_not_played()
    {
        var history = RunHistory.Beside(SettingsPath, Quiet());
        history.Add(Played.Value[0] with { Build = "0.9.0+abc" });

        var read = Assert.Single(RunHistory.Beside(SettingsPath, Quiet()).Runs);

        Assert.Equal(Played.Value[0].Summary, read.Summary);
        Assert.Contains("recorded by build 0.9.0+abc", ReplayFile.BuildProblem(read));
    }

    private static (string What, byte[] Bytes) Damage(byte[] sound, Random random)
    {
        // Damage goes into a copy, because the caller uses the same sound bytes for the next
        // cases.
        var bytes = (byte[])sound.Clone();
        switch (random.Next(5))
        {
            case 0:
                // Next stays below the full length, so at least one byte is lost; a length of 0
                // gives an empty file.
                var length = random.Next(sound.Length);
                return ($"cut at {length}", bytes[..length]);
            case 1:
                var flips = 1 + random.Next(3);
                for (var i = 0; i < flips; i++)
                {
                    bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
                }

                // Two flips can hit the same bit and restore the file, which would then rightly
                // report no problem. Such a draw is thrown away and another damage is drawn.
                return flips == 1 || !bytes.SequenceEqual(sound) ? ($"{flips} bits flipped", bytes) : Damage(sound, random);
            case 2:
                // The added zeros alone fill MaxBytes, so with the sound bytes before them the
                // file is over the limit.
                return ("huge", [.. bytes, .. new byte[RunHistoryFile.MaxBytes]]);
            case 3:
                // Gives versions 2 to 201, so never the 1 of the current format.
                bytes[6] = (byte)(2 + random.Next(200));
                return ($"format version {bytes[6]}", bytes);
            default:
                var junk = new byte[1 + random.Next(4096)];
                random.NextBytes(junk);
                return ("junk", junk);
        }
    }

    private static bool IsInOrderWithin(List<byte[]> kept, List<byte[]> original)
    {
        // Only moves forward, which is what enforces the order. With A, B, C as the original, kept
        // A, C passes: A leaves it at 1, B is skipped, C matches at 2. Kept C, A fails, since the
        // search for A starts behind C.
        var at = 0;
        foreach (var run in kept)
        {
            while (at < original.Count && !original[at].SequenceEqual(run))
            {
                at++;
            }

            // Stepping past a match keeps one original from vouching for two kept runs.
            if (at++ == original.Count)
            {
                return false;
            }
        }

        return true;
    }

    // Runs of their own: the bot's two games, each told apart by its score.
    private static List<RunRecording> Runs(int count) =>
        [.. Enumerable.Range(0, count).Select(static i => Played.Value[i % 2] with { Summary = Played.Value[i % 2].Summary with { Score = i } })];

    private static Log Quiet() => new(LogLevel.Error, TextWriter.Null);
}
