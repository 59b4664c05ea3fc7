namespace Brewdrop.Desktop.Text;

/// <summary>A glyph laid out in its box, in pixels from the box's top-left corner (y down).</summary>
/// <param name="Face">The font it comes from.</param>
/// <param name="Glyph">Its index in the font.</param>
/// <param name="Cluster">Index in the text of the first character of its cluster.</param>
/// <param name="X">Its origin, right of the box's left edge.</param>
/// <param name="Y">Its origin on the baseline, below the box's top edge.</param>
/// <param name="InkTop">Top of its outline, below the box's top edge.</param>
/// <param name="InkBottom">Bottom of its outline, below the box's top edge.</param>
internal readonly record struct PlacedGlyph(FontFace Face, uint Glyph, int Cluster, float X, float Y, float InkTop, float InkBottom);
