namespace Brewdrop.Runs;

/// <summary>What a player did to a game, as a recording keeps it.</summary>
public enum RunInputKind : byte
{
    /// <summary>The dropper let go of its potion at an x (world units).</summary>
    Drop = 0,

    /// <summary>The power-up's reward went to the potion in the dropper.</summary>
    PowerUp = 1,

    /// <summary>Game time took a new scale (0 for a pause, 1 to go on).</summary>
    TimeScale = 2,

    /// <summary>The player watched the video of the revive offer and played on.</summary>
    Revive = 3,

    /// <summary>The player left the revive offer: the game ended.</summary>
    LeaveRevive = 4,

    /// <summary>The player gave the game up.</summary>
    GiveUp = 5,
}
