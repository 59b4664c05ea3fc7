namespace Brewdrop.Effects;

/// <summary>An explosion merge went off: the camera shakes.</summary>
public readonly record struct ExplosionWentOff;
