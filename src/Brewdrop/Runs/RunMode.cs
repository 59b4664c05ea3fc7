namespace Brewdrop.Runs;

/// <summary>The kind of session a game was played in.</summary>
public enum RunMode : byte
{
    /// <summary>Without the platform.</summary>
    Offline = 0,

    /// <summary>A platform session: the platform counted the game.</summary>
    Online = 1,

    /// <summary>The day's run: everyone's dropper gives the same potions that day.</summary>
    Daily = 2,
}
