namespace Brewdrop.Effects.BlackHole;

/// <summary>The first black hole of a scene locked the board, or the last one gave it back.</summary>
public readonly record struct BoardLockChanged(bool Locked);
