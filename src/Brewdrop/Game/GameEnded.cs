namespace Brewdrop.Game;

/// <summary>A game reached its end report: its score, whole seconds played, and whether the player revived in it.</summary>
public readonly record struct GameEnded(int Score, int Seconds, bool Revived);
