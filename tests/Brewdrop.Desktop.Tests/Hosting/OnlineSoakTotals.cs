using System.Globalization;

namespace Brewdrop.Desktop.Tests.Hosting;

/// <summary>
/// The online soak's books. Each run must account for every game it ended (its score answered, or counted as
/// failed and logged); each job's database must hold exactly the scores the platform accepted, plus at most the
/// failed ones whose answer was lost after the write, and its lives, zantik, experience and tokens must add up.
/// </summary>
internal sealed class OnlineSoakTotals(int secondsPerRun)
{
    private readonly Lock gate = new();
    private readonly List<string> faults = [];
    private int runs;
    private int jobs;
    private int kills;
    private int sent;
    private int failed;
    private int refused;
    private int rows;
    private int recordedFailures;
    private int losses;
    private int doubles;
    private int identicalRows;
    private int mostGamesInARun;
    private int runsWithoutAGame;
    private int mostKillsInARun;

    public int Games { get; private set; }

    public bool IsClean
    {
        get
        {
            lock (gate)
            {
                return faults.Count == 0;
            }
        }
    }

    /// <summary>One run's outcome, or why it has none, and how often the stand-in was killed under it.</summary>
    public void AddRun(int seed, OnlineRun? run, string? problem, int runKills)
    {
        lock (gate)
        {
            runs++;
            mostKillsInARun = Math.Max(mostKillsInARun, runKills);
            if (run == null)
            {
                faults.Add($"seed {seed}: {problem}");
                return;
            }

            Games += run.Games;
            mostGamesInARun = Math.Max(mostGamesInARun, run.Games);
            runsWithoutAGame += run.Games == 0 ? 1 : 0;
            sent += run.Sent;
            failed += run.Failed;
            refused += run.Refused;
            void Fault(bool broken, string what)
            {
                if (broken)
                {
                    faults.Add($"seed {seed}: {what}");
                }
            }

            Fault(run.AuditFaults > 0, "the board audit found faults: " + run.Summary);
            Fault(run.Session != "online", $"the session ended {run.Session}, so its last games went unreported");
            Fault(run.Games != run.Sent + run.Failed, $"{run.Games} games, but {run.Sent} scores sent and {run.Failed} failed");
            Fault(run.LoggedFailures != run.Failed, $"{run.Failed} scores failed, {run.LoggedFailures} logged");
            Fault(!run.RefusalsFollowLostLives, "a score was refused while the game still knew the lives");
        }
    }

    /// <summary>One job's database, before and after, against the runs played on it.</summary>
    public void AddJob(int job, StandInLedger before, StandInLedger after, IReadOnlyList<OnlineRun> jobRuns, int jobKills)
    {
        var accepted = jobRuns.Sum(static run => run.Sent - run.Refused);

        // A failed score may still be in the database when the stand-in died after its write: those rows are its.
        var unclaimed = after.Scores.Skip(before.Scores.Count).Select(static row => (row.Score, row.Seconds)).ToList();
        var newRows = unclaimed.Count;
        var recorded = jobRuns.SelectMany(static run => run.Lost).Where(static score => !score.Refused).Count(score => unclaimed.Remove((score.Score, score.Seconds)));
        var added = after.Scores.Skip(before.Scores.Count).ToList();
        var byLives = added.Count(static row => !row.PaidByToken);
        lock (gate)
        {
            jobs++;
            kills += jobKills;
            rows += newRows;
            recordedFailures += recorded;
            losses += Math.Max(0, accepted - unclaimed.Count);
            doubles += Math.Max(0, unclaimed.Count - accepted);
            identicalRows += added.GroupBy(static row => (row.Score, row.Seconds)).Sum(static same => same.Count() - 1);
            void Fault(bool broken, string what)
            {
                if (broken)
                {
                    faults.Add($"job {job}: {what}");
                }
            }

            Fault(unclaimed.Count != accepted, $"{accepted} scores accepted, {unclaimed.Count} rows that no failed score explains");
            Fault(after.Zantik - before.Zantik != added.Sum(static row => row.Gain), $"zantik {before.Zantik} → {after.Zantik}, gains {added.Sum(static row => row.Gain)}");
            Fault(after.Xp - before.Xp != added.Sum(static row => row.Xp), $"xp {before.Xp} → {after.Xp}, gained {added.Sum(static row => row.Xp)}");
            Fault(before.Lives - after.Lives != byLives * PlatformServer.PlatformRules.GameCost, $"lives {before.Lives} → {after.Lives}, {byLives} games paid with lives");
            Fault(after.TokensUsed - before.TokensUsed != added.Count - byLives, $"{after.TokensUsed - before.TokensUsed} tokens used, {added.Count - byLives} games paid with one");
            Fault(jobRuns.Any(static run => run.Refused > 0) && after.Lives > 0, $"scores refused with {after.Lives} lives left");
        }
    }

    public string Describe(TimeSpan elapsed)
    {
        lock (gate)
        {
            var head = string.Create(
                CultureInfo.InvariantCulture,
                $"{Games} online games in {runs} runs of up to {secondsPerRun} s (up to {mostGamesInARun} games and {mostKillsInARun} kills in one, {runsWithoutAGame} left before their first) on {jobs} stand-ins killed {kills} times ({elapsed.TotalMinutes:F1} min): scores sent {sent} (refused {refused}), failed {failed} (recorded before the answer was lost: {recordedFailures}); rows {rows}; silent losses {losses}, doubles {doubles} (rows alike in score and time: {identicalRows})");
            return faults.Count == 0 ? head + "; lives, zantik, xp and tokens add up" : head + Environment.NewLine + string.Join(Environment.NewLine, faults);
        }
    }
}
