using System.Globalization;
using System.Text.RegularExpressions;

namespace Brewdrop.Desktop.Tests.Hosting;

/// <summary>One headless online run of the bot as it ended: its summary line, and the scores its log says did not land, in order.</summary>
internal sealed partial record OnlineRun(string Summary, int Games, int Sent, int Failed, string Session, int AuditFaults, IReadOnlyList<OnlineRun.Unrecorded> Lost)
{
    /// <summary>Scores the platform answered with a refusal.</summary>
    public int Refused => Lost.Count(static score => score.Refused);

    /// <summary>Scores the log gives as failed (no readable answer).</summary>
    public int LoggedFailures => Lost.Count(static score => !score.Refused);

    /// <summary>True when every refusal came after a score that did not land: only then can the game have lost track of the lives and played a game nobody paid for.</summary>
    public bool RefusalsFollowLostLives => Lost.Count == 0 || !Lost[0].Refused;

    /// <summary>The run's outcome from its standard output and error; null when there is no summary line.</summary>
    public static OnlineRun? Parse(string summary, string log)
    {
        var line = SummaryLine().Match(summary);
        if (!line.Success)
        {
            return null;
        }

        int Number(int group) => int.Parse(line.Groups[group].Value, CultureInfo.InvariantCulture);
        var lost = new List<Unrecorded>();
        foreach (Match warning in LostScore().Matches(log))
        {
            lost.Add(new Unrecorded(
                int.Parse(warning.Groups["score"].Value, CultureInfo.InvariantCulture),
                int.Parse(warning.Groups["seconds"].Value, CultureInfo.InvariantCulture),
                warning.Groups["refused"].Success));
        }

        return new OnlineRun(line.Value, Number(1), Number(5), Number(6), line.Groups[7].Value, Number(2) + Number(3) + Number(4), lost);
    }

    [GeneratedRegex(@"games (\d+),.*potions outside (\d+), early game overs (\d+), board mismatches (\d+), scores sent (\d+), scores failed (\d+), session (\w+)")]
    private static partial Regex SummaryLine();

    [GeneratedRegex(@"\[WARN\] (?:The score (?<score>\d+) \((?<seconds>\d+) s\) did not reach the platform: |(?<refused>The platform refused the score )(?<score>\d+) \((?<seconds>\d+) s\); it is not recorded\.)")]
    private static partial Regex LostScore();

    /// <summary>A score that did not land: its points and whole seconds, and whether the platform refused it (else no answer was read).</summary>
    public sealed record Unrecorded(int Score, int Seconds, bool Refused);
}
