namespace Brewdrop.Desktop.Text;

/// <summary>
/// Shapes a text: each "\n" line cut into script runs, each run shaped with its own font, the glyphs grouped into
/// clusters that know where Thai words start.
/// </summary>
internal static class TextShaper
{
    // Lines up to this long mark their word starts on the stack.
    private const int MostStackedChars = 512;

    // Drawing shapes on one thread; tests shape on several.
    [ThreadStatic]
    private static List<ScriptRun>? scratchRuns;

    /// <summary>Shapes the text in the regular or bold faces of the set, Thai read as the words of the game.</summary>
    public static ShapedText Shape(string text, bool bold, FontSet fonts) => Shape(text, bold, fonts, ThaiWords.Game);

    /// <summary>Shapes the text in the regular or bold faces of the set, Thai read as the given words.</summary>
    public static ShapedText Shape(string text, bool bold, FontSet fonts, ThaiWords words)
    {
        var shaped = new ShapedText();
        Shape(text, bold, fonts, words, shaped);
        return shaped;
    }

    /// <summary>Shapes the text as <see cref="Shape(string, bool, FontSet, ThaiWords)"/> does, into a shaped text whose room it reuses.</summary>
    public static void Shape(string text, bool bold, FontSet fonts, ThaiWords words, ShapedText into)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(fonts);
        ArgumentNullException.ThrowIfNull(words);
        ArgumentNullException.ThrowIfNull(into);
        var runs = scratchRuns ??= [];
        into.Reset(text, fonts.CapHeight);
        Span<bool> stacked = stackalloc bool[MostStackedChars];
        var start = 0;
        while (true)
        {
            var end = text.IndexOf('\n', start);
            var stop = end < 0 ? text.Length : end;
            var paragraph = into.AddParagraph(start);
            runs.Clear();
            ScriptRuns.Split(text, start, stop, runs);
            foreach (var run in runs)
            {
                fonts.For(run.Script, bold).Shape(text, run.Start, run.Length, run.Script, paragraph);
            }

            var length = stop - start;
            var wordStarts = length <= MostStackedChars ? stacked[..length] : new bool[length];
            words.Mark(text, start, stop, wordStarts);
            Group(text, paragraph, stop, wordStarts);
            if (end < 0)
            {
                break;
            }

            start = end + 1;
        }
    }

    private static void Group(string text, ShapedParagraph paragraph, int paragraphEnd, ReadOnlySpan<bool> wordStarts)
    {
        var glyphs = paragraph.Glyphs;
        var first = 0;
        while (first < glyphs.Count)
        {
            var cluster = glyphs[first].Cluster;
            var count = 1;
            var advance = glyphs[first].Advance;
            while (first + count < glyphs.Count && glyphs[first + count].Cluster == cluster)
            {
                advance += glyphs[first + count].Advance;
                count++;
            }

            var charEnd = first + count < glyphs.Count ? glyphs[first + count].Cluster : paragraphEnd;
            paragraph.Add(Describe(text, first, count, cluster, charEnd, advance, wordStarts[cluster - paragraph.Start]));
            first += count;
        }
    }

    private static ClusterUnit Describe(string text, int firstGlyph, int count, int charStart, int charEnd, float advance, bool startsThaiWord)
    {
        var isSpace = true;
        for (var i = charStart; i < charEnd; i++)
        {
            isSpace &= text[i] is ' ' or '\t';
        }

        var lead = text[charStart];
        var last = text[charEnd - 1];

        // Thai vowels written before their consonant (เ แ โ ใ ไ) belong with what follows; the repeat
        // mark ๆ and the abbreviation mark ฯ with what comes before, as closing punctuation does.
        var holdsNext = last is >= '\u0E40' and <= '\u0E44';
        var holdsPrevious = lead is '\u0E46' or '\u0E2F' || (char.IsPunctuation(lead) && lead is not ('(' or '[' or '«' or '“' or '¿' or '¡'));
        return new ClusterUnit(firstGlyph, count, charStart, charEnd, advance, isSpace, ScriptRuns.Of(lead) == TextScript.Thai, startsThaiWord, holdsNext, holdsPrevious);
    }
}
