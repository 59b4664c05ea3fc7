using Brewdrop.Engine.Rendering;

namespace Brewdrop.Board;

/// <summary>One element kind as the designers author it; its tier is its index in the holder's kind list.</summary>
public sealed class ElementData
{
    /// <summary>A designer's name for messages about the content.</summary>
    public string name = "";

    public Color color = Color.White;
    public float mass = 1f;
    public float size = 1f;
    public int score;
    public Sprite? previewSprite;
    public float previewSize = 1f;

    /// <inheritdoc/>
    public override string ToString() => name;
}
