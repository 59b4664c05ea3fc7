namespace Brewdrop.Engine.Ui;

/// <summary>A text centred in its object's <see cref="UiRect"/>, wrapped at spaces, "\n" and between Thai words, and shrunk until it fits.</summary>
public sealed class UiText : Core.Component
{
    /// <summary>The text shown; "\n" starts a new line.</summary>
    public string Text { get; set; } = "";

    /// <summary>Colour and opacity of the glyphs.</summary>
    public Rendering.Color Color { get; set; } = Rendering.Color.White;

    /// <summary>Glyph height (the font's em) in reference units; the largest size the text is drawn at.</summary>
    public float FontSize { get; set; } = 48f;

    /// <summary>Where the lines sit across the rectangle.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.Centre;

    /// <summary>True for the bold face.</summary>
    public bool Bold { get; set; }

    /// <summary>True for a short label, such as a button's: it shrinks to fit on one line, down to half its size, before it wraps.</summary>
    public bool IsLabel { get; set; }
}
