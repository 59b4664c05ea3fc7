using Brewdrop.Content.Texts;

namespace Brewdrop.Desktop.Text;

/// <summary>
/// Where a line may break inside Thai, which puts no spaces between its words: between the words of a list, a run
/// of Thai read as the fewest of them; a run the list cannot read breaks between any two clusters, as it would
/// with no list at all.
/// </summary>
internal sealed class ThaiWords
{
    private const int MostStackedChars = 256;

    private readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> words;
    private readonly int longest;

    /// <summary>Finds the words of a list.</summary>
    public ThaiWords(IEnumerable<string> list)
    {
        var set = new HashSet<string>(list, StringComparer.Ordinal);
        words = set.GetAlternateLookup<ReadOnlySpan<char>>();
        longest = set.Count == 0 ? 0 : set.Max(w => w.Length);
    }

    /// <summary>The words of every Thai text of the game.</summary>
    public static ThaiWords Game { get; } = new(ThaiWordList.All);

    /// <summary>No list: Thai breaks between any two clusters.</summary>
    public static ThaiWords Clusters { get; } = new([]);

    /// <summary>
    /// Sets breakBefore[i] for each character start + i of text[start..end) before which a line may break although
    /// no space comes first: where a Thai word starts or ends. The others are cleared.
    /// </summary>
    public void Mark(string text, int start, int end, Span<bool> breakBefore)
    {
        ArgumentNullException.ThrowIfNull(text);
        breakBefore = breakBefore[..(end - start)];
        breakBefore.Clear();
        var i = start;
        while (i < end)
        {
            if (!IsThai(text[i]))
            {
                i++;
                continue;
            }

            var runEnd = i;
            while (runEnd < end && IsThai(text[runEnd]))
            {
                runEnd++;
            }

            // Thai meets what is around it at the run's edges.
            breakBefore[i - start] = i > start;
            if (runEnd < end)
            {
                breakBefore[runEnd - start] = true;
            }

            var inside = breakBefore[(i - start + 1)..(runEnd - start)];
            if (!TrySplit(text.AsSpan(i, runEnd - i), inside))
            {
                inside.Fill(true);
            }

            i = runEnd;
        }
    }

    /// <summary>
    /// Reads a run of Thai as the fewest words of the list, marking breakInside[i] before character i + 1 where a
    /// word starts; false, marking nothing, when the list cannot read the whole run.
    /// </summary>
    public bool TrySplit(ReadOnlySpan<char> run, Span<bool> breakInside)
    {
        // fewest[k]: the fewest words that read run[..k]; from[k]: where the last of them starts.
        // A run of up to a few hundred characters is read on the stack, so shaping a text allocates nothing.
        Span<int> fewest = run.Length < MostStackedChars ? stackalloc int[run.Length + 1] : new int[run.Length + 1];
        Span<int> from = run.Length < MostStackedChars ? stackalloc int[run.Length + 1] : new int[run.Length + 1];
        fewest.Fill(int.MaxValue);
        from.Clear();
        fewest[0] = 0;
        for (var k = 0; k < run.Length; k++)
        {
            if (fewest[k] == int.MaxValue)
            {
                continue;
            }

            for (var length = 1; length <= Math.Min(longest, run.Length - k); length++)
            {
                if (fewest[k] + 1 < fewest[k + length] && words.Contains(run.Slice(k, length)))
                {
                    fewest[k + length] = fewest[k] + 1;
                    from[k + length] = k;
                }
            }
        }

        if (fewest[run.Length] == int.MaxValue)
        {
            return false;
        }

        for (var k = from[run.Length]; k > 0; k = from[k])
        {
            breakInside[k - 1] = true;
        }

        return true;
    }

    private static bool IsThai(char c) => ScriptRuns.Of(c) == TextScript.Thai;
}
