namespace Brewdrop.Monetization;

/// <summary>A game-state notification without arguments or result.</summary>
public delegate void DelegateGameState();
