namespace Brewdrop.Effects;

/// <summary>The power-up's reward was applied: the potion in the dropper took its kind's effect.</summary>
public readonly record struct PowerUpTaken;
