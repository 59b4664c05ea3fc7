namespace Brewdrop.Game.Resume;

/// <summary>The counts behind the challenges, the running turn's with the game's best.</summary>
public sealed record StoredStatistics
{
    public int ElementsMerged { get; init; }

    public int MaxMergeInOneTurn { get; init; }

    public int TempMergeInOneTurn { get; init; }

    public int SpecialElementsMergedInOneTurn { get; init; }

    public int TempSpecialElementsMergedInOneTurn { get; init; }

    public int LastElementsObtained { get; init; }

    public int MaxElementsAttracted { get; init; }

    public int TempElementsAttracted { get; init; }

    public int MaxElementsMergeInBlackHole { get; init; }

    public int TempElementsMergeInBlackHole { get; init; }

    /// <summary>What no game can reach among the counts, or null: every one of them is zero or more.</summary>
    public string? Problem() =>
        new[]
        {
            ElementsMerged, MaxMergeInOneTurn, TempMergeInOneTurn, SpecialElementsMergedInOneTurn, TempSpecialElementsMergedInOneTurn,
            LastElementsObtained, MaxElementsAttracted, TempElementsAttracted, MaxElementsMergeInBlackHole, TempElementsMergeInBlackHole,
        }.Any(static count => count < 0) ? "a negative statistic" : null;
}
