namespace Brewdrop.Board;

/// <summary>A picked element waiting in the holder's queue.</summary>
public readonly record struct QueuedElement(int kindIndex, EffectType effectType);
