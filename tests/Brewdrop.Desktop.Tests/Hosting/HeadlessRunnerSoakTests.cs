/*
 * Plays headless games in parallel child processes until the wanted number has ended. Each job
 * loops: it takes the next seed, runs one process, and hands the printed summary to the shared
 * Totals. Totals parses the counts, adds them up under a lock and keeps the text of each faulty
 * run. The test then requires both enough games and no faults.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Brewdrop.Desktop.Tests.Hosting;

/// <summary>
/// A long soak, skipped unless BREWDROP_SOAK_GAMES names how many games to play: headless bot runs over many
/// seeds in parallel processes, each audited after every frame, until that many games have ended.
/// </summary>
public sealed partial class HeadlessRunnerSoakTests(ITestOutputHelper output)
{
    // Long enough for a handful of games per run, short enough that the seeds spread widely.
    private const int SecondsPerRun = 3600;

    [SkippableFact]
    [Trait("Category", "Soak")]
    public async Task A_thousand_bot_games_keep_every_potion_in_the_field_no_game_ends_at_once_and_the_board_list_stays_true()
    {
        var wanted = Environment.GetEnvironmentVariable("BREWDROP_SOAK_GAMES");
        Skip.If(string.IsNullOrEmpty(wanted), "A long soak: set BREWDROP_SOAK_GAMES (for example 1000) to run it.");
        var games = int.Parse(wanted!, CultureInfo.InvariantCulture);
        // Without a setting, half the processors are used but at least one: 8 give 4 jobs, and 1
        // gives 1.
        var jobs = int.TryParse(Environment.GetEnvironmentVariable("BREWDROP_SOAK_JOBS"), CultureInfo.InvariantCulture, out var j) ? j : Math.Max(1, Environment.ProcessorCount / 2);

        var totals = new Totals();
        var nextSeed = 0;
        var clock = Stopwatch.StartNew();
        var runners = Enumerable.Range(0, jobs).Select(async _ =>
        {
            // The goal is checked only between runs, so jobs still playing when it is reached
            // finish and the total can exceed it.
            while (totals.Games < games)
            {
                var seed = Interlocked.Increment(ref nextSeed);
                totals.Add(seed, await RunBot(seed));
            }
        });
        // Select is lazy, so the jobs start only when WhenAll enumerates them.
        await Task.WhenAll(runners);

        output.WriteLine(totals.Describe(clock.Elapsed));
        Assert.True(totals.Games >= games, totals.Describe(clock.Elapsed));
        Assert.True(totals.IsClean, totals.Describe(clock.Elapsed));
    }

    private static async Task<string> RunBot(int seed)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { Path.Combine(AppContext.BaseDirectory, "Brewdrop.Desktop.dll"), "--headless", "--autoplay", "--seed", seed.ToString(CultureInfo.InvariantCulture), "--seconds", SecondsPerRun.ToString(CultureInfo.InvariantCulture) })
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start)!;
        // Both streams are read from before the wait, because a child that fills an unread pipe
        // blocks and would never exit.
        var summary = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();
        // A failed exit returns its error text in place of a summary, so Add can record it as a
        // fault under its seed.
        return process.ExitCode == 0 ? (await summary).Trim() : $"exit {process.ExitCode}: {await errors}";
    }

    /// <summary>
    /// The groups are read by number in Add, so their order here must match. A dot does not cross a
    /// line break, so the counts must share one line.
    /// </summary>
    [GeneratedRegex(@"games (\d+),.*overflows (\d+),.*potions outside (\d+), early game overs (\d+), board mismatches (\d+),")]
    private static partial Regex SummaryLine();

    private sealed class Totals
    {
        /// <summary>
        /// Guards the counters and the fault list, which all jobs update.
        /// </summary>
        private readonly Lock gate = new();
        private readonly List<string> faults = [];
        private int runs;
        private int overflows;
        private int outside;
        private int early;
        private int mismatches;

        public int Games { get; private set; }

        public bool IsClean => faults.Count == 0;

        public void Add(int seed, string summary)
        {
            var match = SummaryLine().Match(summary);
            lock (gate)
            {
                // Counted before the match is checked, so runs without a readable summary are
                // included.
                runs++;
                if (!match.Success)
                {
                    faults.Add($"seed {seed}: {summary}");
                    return;
                }

                int Number(int group) => int.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);
                Games += Number(1);
                overflows += Number(2);
                outside += Number(3);
                early += Number(4);
                mismatches += Number(5);
                // Overflows are only reported. A run with 5 games, 5 overflows and 1 early game
                // over still adds its 5 games, but is listed as a fault for the early one.
                if (Number(3) + Number(4) + Number(5) > 0)
                {
                    faults.Add($"seed {seed}: {summary}");
                }
            }
        }

        public string Describe(TimeSpan elapsed)
        {
            lock (gate)
            {
                var head = string.Create(
                    CultureInfo.InvariantCulture,
                    $"{Games} games in {runs} runs of {SecondsPerRun} s ({elapsed.TotalMinutes:F1} min): overflows {overflows}, potions outside {outside}, early game overs {early}, board mismatches {mismatches}");
                return faults.Count == 0 ? head : head + Environment.NewLine + string.Join(Environment.NewLine, faults);
            }
        }
    }
}
