namespace Brewdrop.Desktop.Text;

/// <summary>A whole text shaped once at one em; every size and box it is laid out in scales from this.</summary>
internal sealed class ShapedText(string text, ShapedParagraph[] paragraphs, float capHeight)
{
    /// <summary>The source text.</summary>
    public string Text { get; } = text;

    /// <summary>Its paragraphs, one per "\n"-separated line.</summary>
    public ShapedParagraph[] Paragraphs { get; } = paragraphs;

    /// <summary>Height of the capitals in ems, what lines are centred on.</summary>
    public float CapHeight { get; } = capHeight;
}
