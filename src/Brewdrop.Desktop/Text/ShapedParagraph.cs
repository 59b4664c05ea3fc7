namespace Brewdrop.Desktop.Text;

/// <summary>One line of the source text (between "\n"s), shaped: its glyphs in order and the clusters they form.</summary>
internal sealed class ShapedParagraph(ShapedGlyph[] glyphs, ClusterUnit[] units)
{
    /// <summary>The glyphs, left to right.</summary>
    public ShapedGlyph[] Glyphs { get; } = glyphs;

    /// <summary>The clusters, left to right.</summary>
    public ClusterUnit[] Units { get; } = units;
}
