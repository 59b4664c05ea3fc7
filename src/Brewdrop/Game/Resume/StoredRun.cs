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

    /// <summary>What makes the run unfit to play with these kinds, or null when it is sound.</summary>
    public string? Problem(int kindCount)
    {
        if (Version != CurrentVersion)
        {
            return $"version {Version}, where this game reads {CurrentVersion}";
        }

        if (Random is not { Length: 4 } || Random.All(static word => word == 0))
        {
            return "no random state";
        }

        if (!float.IsFinite(Seconds) || Seconds < 0f || Score < 0)
        {
            return "a bad score or time";
        }

        if (Dropper == null || Potions == null || Statistics == null)
        {
            return "a missing part";
        }

        return Dropper.Problem(kindCount) ?? Potions.Select(p => p == null ? "an empty potion" : p.Problem(kindCount)).FirstOrDefault(static p => p != null);
    }
}
