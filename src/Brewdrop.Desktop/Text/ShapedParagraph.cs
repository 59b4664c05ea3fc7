namespace Brewdrop.Desktop.Text;

/// <summary>One line of the source text (between "\n"s), shaped: its glyphs in order and the clusters they form.</summary>
/// <param name="Start">Index in the text of its first character.</param>
/// <param name="Glyphs">The glyphs, left to right.</param>
/// <param name="Units">The clusters, left to right.</param>
internal sealed record ShapedParagraph(int Start, ShapedGlyph[] Glyphs, ClusterUnit[] Units);
