namespace Brewdrop.Desktop.Text;

/// <summary>One line of the source text (between "\n"s), shaped: its glyphs in order and the clusters they form.</summary>
internal sealed class ShapedParagraph
{
    private readonly GrowingArray<ShapedGlyph> glyphs = new();
    private readonly GrowingArray<ClusterUnit> units = new();

    /// <summary>Index in the text of its first character.</summary>
    public int Start { get; private set; }

    /// <summary>The glyphs, left to right.</summary>
    public ArraySegment<ShapedGlyph> Glyphs => glyphs.Items;

    /// <summary>The clusters, left to right.</summary>
    public ArraySegment<ClusterUnit> Units => units.Items;

    /// <summary>Empties it for the line that starts at an index of the text, keeping its room.</summary>
    public void Reset(int start)
    {
        Start = start;
        glyphs.Clear();
        units.Clear();
    }

    /// <summary>Adds a glyph at the end of the line.</summary>
    public void Add(in ShapedGlyph glyph) => glyphs.Add(glyph);

    /// <summary>Adds a cluster at the end of the line, once its glyphs are in.</summary>
    public void Add(in ClusterUnit unit) => units.Add(unit);
}
