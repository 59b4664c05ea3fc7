namespace Brewdrop.Desktop.Text;

/// <summary>One glyph out of the shaper, in ems (y up): which glyph of which font, where it sits and how far it moves the pen.</summary>
/// <param name="Face">The font it comes from.</param>
/// <param name="Glyph">Its index in the font.</param>
/// <param name="Cluster">Index in the text of the first character of its cluster; marks share their base's.</param>
/// <param name="Advance">How far the pen moves after it.</param>
/// <param name="OffsetX">Shift from the pen, right.</param>
/// <param name="OffsetY">Shift from the baseline, up.</param>
/// <param name="InkTop">Top of its outline above the baseline, shift included.</param>
/// <param name="InkBottom">Bottom of its outline above the baseline (negative below), shift included.</param>
internal readonly record struct ShapedGlyph(
    FontFace Face,
    uint Glyph,
    int Cluster,
    float Advance,
    float OffsetX,
    float OffsetY,
    float InkTop,
    float InkBottom);
