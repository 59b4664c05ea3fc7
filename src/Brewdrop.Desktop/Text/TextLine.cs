namespace Brewdrop.Desktop.Text;

/// <summary>A line of a laid-out text, in pixels from its box's top-left corner.</summary>
/// <param name="CharStart">Index in the text of its first character.</param>
/// <param name="CharEnd">Index in the text just past its last character, trailing spaces included.</param>
/// <param name="Left">Where its first glyph's pen starts.</param>
/// <param name="Width">How wide it is, trailing spaces left out.</param>
/// <param name="Baseline">Where its baseline lies below the top edge.</param>
internal readonly record struct TextLine(int CharStart, int CharEnd, float Left, float Width, float Baseline);
