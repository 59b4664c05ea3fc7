namespace Brewdrop.Desktop.Text;

/// <summary>A text laid out in a box at the size it fits: its lines and its glyphs, ready to draw. Laid out again into the same object, it reuses its room.</summary>
internal sealed class TextLayout
{
    private readonly GrowingArray<TextLine> lines = new();
    private readonly GrowingArray<PlacedGlyph> glyphs = new();

    /// <summary>Nothing to draw: an empty text, or a box too small for any of it.</summary>
    public static TextLayout Empty { get; } = new();

    /// <summary>Pixels per em the glyphs are drawn at.</summary>
    public int PixelSize { get; private set; }

    /// <summary>The lines, top to bottom.</summary>
    public ArraySegment<TextLine> Lines => lines.Items;

    /// <summary>The glyphs that leave ink, in text order.</summary>
    public ArraySegment<PlacedGlyph> Glyphs => glyphs.Items;

    /// <summary>Empties it for a layout at a size, keeping its room; 0 leaves nothing to draw.</summary>
    public void Reset(int pixelSize)
    {
        PixelSize = pixelSize;
        lines.Clear();
        glyphs.Clear();
    }

    /// <summary>Adds the next line down.</summary>
    public void Add(in TextLine line) => lines.Add(line);

    /// <summary>Adds the next glyph in text order.</summary>
    public void Add(in PlacedGlyph glyph) => glyphs.Add(glyph);
}
