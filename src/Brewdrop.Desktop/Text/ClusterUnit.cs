namespace Brewdrop.Desktop.Text;

/// <summary>
/// One grapheme cluster as the shaper left it: a base with its marks, never split across lines. Advances in ems.
/// </summary>
/// <param name="FirstGlyph">Index of its first glyph in the paragraph's glyphs.</param>
/// <param name="GlyphCount">How many glyphs it has.</param>
/// <param name="CharStart">Index in the text of its first character.</param>
/// <param name="CharEnd">Index in the text just past its last character.</param>
/// <param name="Advance">How far it moves the pen.</param>
/// <param name="IsSpace">True for a space a line may break after.</param>
/// <param name="IsThai">True for a Thai cluster; Thai breaks between words where it has no spaces.</param>
/// <param name="StartsThaiWord">True when a line may break before it without a space: it starts a Thai word, or a word after Thai.</param>
/// <param name="HoldsNext">True when no break may follow, as after a Thai vowel written before its consonant.</param>
/// <param name="HoldsPrevious">True when no break may come before, as before punctuation or the Thai repeat mark.</param>
internal readonly record struct ClusterUnit(
    int FirstGlyph,
    int GlyphCount,
    int CharStart,
    int CharEnd,
    float Advance,
    bool IsSpace,
    bool IsThai,
    bool StartsThaiWord,
    bool HoldsNext,
    bool HoldsPrevious);
