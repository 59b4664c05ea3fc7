using System.Diagnostics;
using System.Globalization;
using Xunit.Abstractions;

namespace Brewdrop.Desktop.Tests.Hosting;

/// <summary>
/// A long online soak, skipped unless BREWDROP_ONLINE_SOAK_GAMES names how many games to play: headless bot runs
/// against the platform stand-in, each job with a stand-in of its own (private database, own port) that is killed
/// without warning and started again every few seconds, or the moment it has written a score. When the bot leaves for the Zuvo app, its job launches the
/// game again with a link minted from the database, as the app would. Every game's score must be recorded once,
/// or be counted and logged as one that did not land.
/// </summary>
public sealed class HeadlessRunnerOnlineSoakTests(ITestOutputHelper output)
{
    // Long enough for many games and several crashes per run, when no crash ends the session first.
    private const int SecondsPerRun = 20_000;
    private const int Player = 1;

    // The deployment's score check is set, so the whole loop shows the game and the link sharing one pair.
    private static readonly Dictionary<string, string> Deployment = new()
    {
        ["BREWDROP_SCORE_CHECK_MULTIPLIER"] = "3",
        ["BREWDROP_SCORE_CHECK_DIVISOR"] = "2",
    };

    private static readonly TimeSpan RunLimit = TimeSpan.FromMinutes(10);

    [SkippableFact]
    [Trait("Category", "Soak")]
    public async Task A_thousand_online_games_against_a_crashing_platform_lose_no_score_without_a_word_and_record_none_twice()
    {
        var wanted = Environment.GetEnvironmentVariable("BREWDROP_ONLINE_SOAK_GAMES");
        Skip.If(string.IsNullOrEmpty(wanted), "A long soak: set BREWDROP_ONLINE_SOAK_GAMES (for example 1000) to run it.");
        var games = int.Parse(wanted!, CultureInfo.InvariantCulture);
        var jobs = int.TryParse(Environment.GetEnvironmentVariable("BREWDROP_SOAK_JOBS"), CultureInfo.InvariantCulture, out var j) ? j : Math.Max(1, Environment.ProcessorCount / 2);

        var totals = new OnlineSoakTotals(SecondsPerRun);
        var nextSeed = 0;
        var clock = Stopwatch.StartNew();
        await Task.WhenAll(Enumerable.Range(1, jobs).Select(job => RunJob(job, totals, () => Interlocked.Increment(ref nextSeed), games)));

        output.WriteLine(totals.Describe(clock.Elapsed));
        Assert.True(totals.Games >= games, totals.Describe(clock.Elapsed));
        Assert.True(totals.IsClean, totals.Describe(clock.Elapsed));
    }

    private static async Task RunJob(int job, OnlineSoakTotals totals, Func<int> nextSeed, int wanted)
    {
        var folder = Directory.CreateTempSubdirectory("brewdrop-online-soak-");
        try
        {
            var database = Path.Combine(folder.FullName, "platform.db");
            var standIn = await StandInProcess.StartAsync(database);
            var before = StandInLedger.Read(database, Player);
            var crashes = new Random(job);
            var runs = new List<OnlineRun>();
            try
            {
                while (totals.Games < wanted)
                {
                    var seed = nextSeed();
                    var killsBefore = standIn.Kills;
                    var (run, problem) = await PlayRun(seed, await standIn.MintLinkAsync(Player), standIn, crashes);
                    totals.AddRun(seed, run, problem, standIn.Kills - killsBefore);
                    if (run != null)
                    {
                        runs.Add(run);
                    }
                }
            }
            finally
            {
                await standIn.DisposeAsync();
            }

            totals.AddJob(job, before, StandInLedger.Read(database, Player), runs, standIn.Kills);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    // One game process, with the stand-in crashing under it every few seconds until it ends.
    private static async Task<(OnlineRun? Run, string? Problem)> PlayRun(int seed, string link, StandInProcess standIn, Random crashes)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { Path.Combine(AppContext.BaseDirectory, "Brewdrop.Desktop.dll"), "--headless", "--autoplay", "--seed", seed.ToString(CultureInfo.InvariantCulture), "--seconds", SecondsPerRun.ToString(CultureInfo.InvariantCulture), "--link", link })
        {
            start.ArgumentList.Add(argument);
        }

        var host = "http://127.0.0.1:" + standIn.Port.ToString(CultureInfo.InvariantCulture);
        start.Environment["BREWDROP_API_HOST"] = host;
        start.Environment["BREWDROP_API_HOST_ALTERNATE"] = host;
        foreach (var (name, value) in Deployment)
        {
            start.Environment[name] = value;
        }

        using var game = Process.Start(start)!;
        var summary = game.StandardOutput.ReadToEndAsync();
        var log = game.StandardError.ReadToEndAsync();
        var exited = game.WaitForExitAsync();
        var clock = Stopwatch.StartNew();
        try
        {
            while (!exited.IsCompleted)
            {
                if (clock.Elapsed > RunLimit)
                {
                    game.Kill();
                    await exited;
                    return (null, $"still running after {RunLimit.TotalMinutes} min: {Tail(await log)}");
                }

                // One crash in four comes the moment a score is written, to catch an answer lost after the write.
                var crash = crashes.Next(4) == 0 ? standIn.CrashOnNextRecordedScore() : Task.Delay(TimeSpan.FromSeconds(3 + (crashes.NextDouble() * 5)));
                if (await Task.WhenAny(exited, crash) != exited)
                {
                    await standIn.CrashAndRestartAsync(TimeSpan.FromMilliseconds(crashes.Next(0, 500)));
                }
            }
        }
        finally
        {
            // A crash that waited for a score the run no longer made must not meet the next run.
            await standIn.DisarmAsync();
        }

        var run = OnlineRun.Parse(await summary, await log);
        return game.ExitCode == 0 && run != null ? (run, null) : (null, $"exit {game.ExitCode}: {Tail(await summary + await log)}");
    }

    private static string Tail(string text) => text.Length <= 2000 ? text : text[^2000..];
}
