namespace Brewdrop.Board;

/// <summary>An element stayed settled above the overflow line for the whole countdown: the game is over.</summary>
public readonly record struct OverflowCountdownEnded;
