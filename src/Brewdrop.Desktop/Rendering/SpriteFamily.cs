namespace Brewdrop.Desktop.Rendering;

/// <summary>The family a sprite name belongs to, with its index in the family (tier, face or effect).</summary>
public readonly record struct SpriteFamily(SpriteFamilyKind Kind, int Index = 0);
