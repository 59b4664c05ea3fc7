namespace Brewdrop.Desktop.Text;

/// <summary>A text laid out in a box at the size it fits: its lines and its glyphs, ready to draw.</summary>
internal sealed class TextLayout(int pixelSize, TextLine[] lines, PlacedGlyph[] glyphs)
{
    /// <summary>Nothing to draw: an empty text, or a box too small for any of it.</summary>
    public static TextLayout Empty { get; } = new(0, [], []);

    /// <summary>Pixels per em the glyphs are drawn at.</summary>
    public int PixelSize { get; } = pixelSize;

    /// <summary>The lines, top to bottom.</summary>
    public TextLine[] Lines { get; } = lines;

    /// <summary>The glyphs that leave ink, in text order.</summary>
    public PlacedGlyph[] Glyphs { get; } = glyphs;
}
