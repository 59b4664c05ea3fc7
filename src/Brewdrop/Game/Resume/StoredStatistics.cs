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
}
