namespace Brewdrop.Board;

/// <summary>Where the field's pictures sit in the drawing order, each set around the potions' glass.</summary>
public static class DrawOrder
{
    /// <summary>The glass of a potion; its liquid, face, eyes and badge are drawn a few places above it.</summary>
    public const int PotionBody = 10;
}
