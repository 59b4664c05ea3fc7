namespace Brewdrop.Desktop.Text;

/// <summary>
/// A whole text shaped once at one em; every size and box it is laid out in scales from this. Shaped again into the
/// same object, it reuses its room.
/// </summary>
internal sealed class ShapedText
{
    private ShapedParagraph[] paragraphs = [];
    private int count;

    /// <summary>The source text.</summary>
    public string Text { get; private set; } = "";

    /// <summary>Its paragraphs, one per "\n"-separated line.</summary>
    public ArraySegment<ShapedParagraph> Paragraphs => new(paragraphs, 0, count);

    /// <summary>Height of the capitals in ems, what lines are centred on.</summary>
    public float CapHeight { get; private set; }

    /// <summary>Empties it for another text, keeping its paragraphs' room.</summary>
    public void Reset(string text, float capHeight)
    {
        Text = text;
        CapHeight = capHeight;
        count = 0;
    }

    /// <summary>The next paragraph, empty, for the line that starts at an index of the text.</summary>
    public ShapedParagraph AddParagraph(int start)
    {
        if (count == paragraphs.Length)
        {
            Array.Resize(ref paragraphs, Math.Max(2, 2 * paragraphs.Length));
        }

        var paragraph = paragraphs[count] ??= new ShapedParagraph();
        paragraph.Reset(start);
        count++;
        return paragraph;
    }
}
