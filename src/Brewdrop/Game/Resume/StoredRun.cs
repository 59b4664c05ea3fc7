namespace Brewdrop.Game.Resume;

/// <summary>
/// An offline game as it stood when the window closed: score, time, statistics, the dropper with its queue,
/// every potion on the board and where the random sequence was, so that play goes on as if never stopped.
/// </summary>
public sealed record StoredRun
{
    /// <summary>The format this build writes and reads; a file of any other version is set aside.</summary>
    public const int CurrentVersion = 1;

    public int Version { get; init; } = CurrentVersion;

    public int Score { get; init; }

    public int ChainedMerge { get; init; }

    public float Seconds { get; init; }

    public bool AlreadyRevived { get; init; }

    public bool Paused { get; init; }

    public StoredStatistics Statistics { get; init; } = new();

    public StoredDropper Dropper { get; init; } = new();

    public List<StoredPotion> Potions { get; init; } = [];

    /// <summary>The random generator's four words.</summary>
    public ulong[] Random { get; init; } = [];

    /// <summary>What makes the run unfit to play within these limits, or null when it is sound.</summary>
    public string? Problem(RunLimits limits)
    {
        ArgumentNullException.ThrowIfNull(limits);
        if (Version != CurrentVersion)
        {
            return $"version {Version}, where this game reads {CurrentVersion}";
        }

        if (Random is not { Length: 4 } || Random.All(static word => word == 0))
        {
            return "no random state";
        }

        if (!float.IsFinite(Seconds) || Seconds < 0f || Score < 0 || ChainedMerge < 0)
        {
            return "a bad score or time";
        }

        if (Dropper == null || Potions == null || Statistics == null)
        {
            return "a missing part";
        }

        return Statistics.Problem() ?? Dropper.Problem(limits) ?? BoardProblem(limits);
    }

    private string? BoardProblem(RunLimits limits)
    {
        if (Potions.Any(static p => p == null))
        {
            return "an empty potion";
        }

        if (Potions.Count(static p => p.Dropped) > 1)
        {
            return "more than one potion just dropped";
        }

        if (Potions.Select(p => p.Problem(limits)).FirstOrDefault(static p => p != null) is { } problem)
        {
            return problem;
        }

        // Potions in play do not overlap, so together they cover no more than the field.
        var covered = Potions.Sum(p => limits.AreaOf(p.Kind));
        return covered > limits.FieldArea ? $"{Potions.Count} potions, more than the field holds" : null;
    }
}
