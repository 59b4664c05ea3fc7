namespace Brewdrop.Effects;

/// <summary>A disappearance went off: its carrier and the potion it touched left the board without a merge.</summary>
public readonly record struct PotionsVanished;
