namespace Brewdrop.Runs;

/// <summary>One input of a recorded game.</summary>
/// <param name="Frame">Frames since the frame the game was set up in.</param>
/// <param name="Kind">What the player did.</param>
/// <param name="Value">The drop's x or the new time scale; 0 for the other kinds.</param>
public readonly record struct RunInput(int Frame, RunInputKind Kind, float Value);
