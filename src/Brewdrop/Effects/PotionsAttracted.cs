namespace Brewdrop.Effects;

/// <summary>An attraction pulled this many elements in.</summary>
public readonly record struct PotionsAttracted(int Count);
