using Brewdrop.Platform.Api;

namespace Brewdrop.PlatformServer;

/// <summary>Checks every field of a readable request against what the game can send; the first problem in words, or null.</summary>
public static class RequestCheck
{
    /// <summary>Most challenges one report may name.</summary>
    public const int MaxChallenges = 32;

    /// <summary>Longest challenge identifier or replay token.</summary>
    public const int MaxTextLength = 64;

    /// <summary>The problem of an end-of-game report, or null when every field is one the game could send.</summary>
    public static string? ProblemOf(EndScoreRequest report)
    {
        if (report.IdGame != PlatformRules.GameId)
        {
            return $"idGame must be {PlatformRules.GameId}";
        }

        if (report.AdWatched is not (0 or 1))
        {
            return "ad_watched must be 0 or 1";
        }

        if (report.Score < 0)
        {
            return "score must not be negative";
        }

        if (report.ElapsedTime < 0)
        {
            return "elapsed_time must not be negative";
        }

        if (report.ReplayToken.Length > MaxTextLength)
        {
            return $"replay_token is longer than {MaxTextLength} characters";
        }

        return ChallengesProblem(report.Challenges);
    }

    /// <summary>The problem of a replay-token request, or null when every field is one the game could send.</summary>
    public static string? ProblemOf(ReplayTokenRequest request)
    {
        if (request.IdGame != PlatformRules.GameId)
        {
            return $"idGame must be {PlatformRules.GameId}";
        }

        return request.Cost == PlatformRules.GameCost ? null : $"cost must be {PlatformRules.GameCost}";
    }

    private static string? ChallengesProblem(IReadOnlyList<string> challenges)
    {
        if (challenges.Count > MaxChallenges)
        {
            return $"challenges has more than {MaxChallenges} entries";
        }

        // Each challenge earns experience once, so a name given twice is not a report the game makes.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < challenges.Count; i++)
        {
            if (challenges[i] is not { Length: > 0 and <= MaxTextLength } challenge)
            {
                return $"challenges[{i}] must be a text of 1 to {MaxTextLength} characters";
            }

            if (!seen.Add(challenge))
            {
                return $"challenges[{i}] repeats an earlier entry";
            }
        }

        return null;
    }
}
