namespace Brewdrop.PlatformServer;

/// <summary>
/// The most a game can score in the whole seconds it reports, worked out from the game's scoring so that no game
/// played by its rules can pass it: a merge scores (points of the kind it makes + merges before it since the last
/// drop) × factor, merges need potions, and potions come only from drops, which have a cooldown.
/// </summary>
public static class ScoreCeiling
{
    /// <summary>Seconds the dropper waits between two drops.</summary>
    public const int DropCooldownSeconds = 2;

    /// <summary>Potions one drop can bring into play: the potion itself and, for a multiplication potion, three copies.</summary>
    public const int PotionsPerDrop = 4;

    /// <summary>
    /// The most points one merge counts before its factor: those of the game's highest kind, or the game's own points of
    /// a merge that makes no kind, whichever is more.
    /// </summary>
    public const int MostPointsOfAMerge = 66;

    /// <summary>The higher of the game's two merge factors, a plain potion's and one with an effect's.</summary>
    public const int MostFactorOfAMerge = 15;

    /// <summary>The highest score a game of this many whole seconds can report.</summary>
    public static long Of(int elapsedSeconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(elapsedSeconds);

        // The report drops the part second, which counts whole; the first drop, and one more that the pause of a revive
        // offer lets through without counted time, come on top of one per cooldown.
        var drops = ((elapsedSeconds + 1L) / DropCooldownSeconds) + 2;

        // Each merge takes two potions in play and gives back at most one: there are no more merges than potions brought in.
        Int128 merges = drops * PotionsPerDrop;

        // The j-th merge of a game has at most j merges before it since its drop, so the chain bonuses add up to at most 0 + 1 + … + (merges − 1).
        var ceiling = MostFactorOfAMerge * ((merges * MostPointsOfAMerge) + (merges * (merges - 1) / 2));
        return ceiling > long.MaxValue ? long.MaxValue : (long)ceiling;
    }
}
