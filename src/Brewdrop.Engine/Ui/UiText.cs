namespace Brewdrop.Engine.Ui;

/// <summary>A text drawn inside its object's <see cref="UiRect"/>.</summary>
public sealed class UiText : Core.Component
{
    /// <summary>The text shown.</summary>
    public string Text { get; set; } = "";

    /// <summary>Colour and opacity of the glyphs.</summary>
    public Rendering.Color Color { get; set; } = Rendering.Color.White;

    /// <summary>Glyph height in reference units.</summary>
    public float FontSize { get; set; } = 48f;
}
