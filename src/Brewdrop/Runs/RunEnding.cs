namespace Brewdrop.Runs;

/// <summary>How a game ended.</summary>
public enum RunEnding : byte
{
    /// <summary>A potion stayed over the overflow line.</summary>
    Overflow = 0,

    /// <summary>The player gave up from the pause.</summary>
    GiveUp = 1,
}
