using Brewdrop.Board;

namespace Brewdrop.Effects;

/// <summary>One merge, with the handling element's effect record and the produced kind (null when nothing is produced).</summary>
public readonly record struct PotionsMerged(EffectData Effect, ElementData? Produced);
