namespace Brewdrop.Engine.Rendering;

/// <summary>Draws a sprite at its object's transform, tinted by a colour; higher orders draw on top.</summary>
public sealed class SpriteRenderer : Core.Component
{
    /// <summary>The sprite; nothing is drawn when null.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Tint and opacity.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Draw order; higher draws later (on top).</summary>
    public int SortingOrder { get; set; }
}
