namespace Brewdrop.Desktop.Text;

/// <summary>
/// Wraps a paragraph's clusters into lines no wider than a width, greedily: lines break after spaces; a Thai
/// phrase, which has none between its words, fills the line and breaks between its words; and when asked, a
/// word too long for a line of its own breaks between clusters too. A word that cannot break stands alone and overflows.
/// </summary>
internal static class LineBreaker
{
    /// <summary>Adds the lines of the clusters to the list; an empty paragraph is one empty line.</summary>
    public static void Break(ReadOnlySpan<ClusterUnit> units, float maxWidth, bool breakAnyCluster, List<LineSpan> lines)
    {
        var start = 0;
        var width = 0f;
        var spaces = 0f;
        var hasContent = false;
        var i = 0;
        while (i < units.Length)
        {
            if (units[i].IsSpace)
            {
                spaces += units[i].Advance;
                i++;
                continue;
            }

            var end = i;
            var wordWidth = 0f;
            while (end < units.Length && !units[end].IsSpace)
            {
                wordWidth += units[end].Advance;
                end++;
            }

            var lead = hasContent ? width + spaces : spaces;
            if (lead + wordWidth <= maxWidth)
            {
                width = lead + wordWidth;
                hasContent = true;
                spaces = 0f;
                i = end;
                continue;
            }

            // A Thai phrase fills the line it starts on; any other word moves to a line of its own first.
            if (IsBreakable(units, i, end, breakAnyCluster) && (!hasContent || HasThai(units, i, end)))
            {
                var (fit, fitWidth) = Fill(units, i, end, maxWidth - lead, breakAnyCluster);
                if (fit == i && hasContent)
                {
                    // Not one cluster fits after what the line holds: the phrase starts the next line.
                    lines.Add(new LineSpan(start, i, width));
                    (start, width, spaces, hasContent) = (i, 0f, 0f, false);
                    continue;
                }

                if (fit == i)
                {
                    // Not even one piece fits an empty line: it overflows alone rather than vanish.
                    fit = NextBreak(units, i, end, breakAnyCluster);
                    fitWidth = Sum(units, i, fit);
                }

                lines.Add(new LineSpan(start, fit, lead + fitWidth));
                (start, width, spaces, hasContent) = (fit, 0f, 0f, false);
                i = fit;
                continue;
            }

            if (hasContent)
            {
                lines.Add(new LineSpan(start, i, width));
                (start, width, spaces, hasContent) = (i, 0f, 0f, false);
                continue;
            }

            width = spaces + wordWidth;
            hasContent = true;
            spaces = 0f;
            i = end;
        }

        lines.Add(new LineSpan(start, units.Length, hasContent ? width : 0f));
    }

    /// <summary>True when a line may break between two neighbouring clusters of a word.</summary>
    public static bool CanBreakBetween(in ClusterUnit before, in ClusterUnit after, bool breakAnyCluster) =>
        (breakAnyCluster || after.StartsThaiWord) && !before.HoldsNext && !after.HoldsPrevious;

    private static bool HasThai(ReadOnlySpan<ClusterUnit> units, int start, int end)
    {
        for (var k = start; k < end; k++)
        {
            if (units[k].IsThai)
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsBreakable(ReadOnlySpan<ClusterUnit> units, int start, int end, bool breakAnyCluster)
    {
        for (var k = start + 1; k < end; k++)
        {
            if (CanBreakBetween(units[k - 1], units[k], breakAnyCluster))
            {
                return true;
            }
        }

        return false;
    }

    // The furthest break inside the word whose part before it fits the room left, and that part's width; start when none does.
    private static (int End, float Width) Fill(ReadOnlySpan<ClusterUnit> units, int start, int end, float room, bool breakAnyCluster)
    {
        var best = (start, 0f);
        var sum = units[start].Advance;
        for (var k = start + 1; k < end && sum <= room; k++)
        {
            if (CanBreakBetween(units[k - 1], units[k], breakAnyCluster))
            {
                best = (k, sum);
            }

            sum += units[k].Advance;
        }

        return best;
    }

    private static int NextBreak(ReadOnlySpan<ClusterUnit> units, int start, int end, bool breakAnyCluster)
    {
        for (var k = start + 1; k < end; k++)
        {
            if (CanBreakBetween(units[k - 1], units[k], breakAnyCluster))
            {
                return k;
            }
        }

        return end;
    }

    private static float Sum(ReadOnlySpan<ClusterUnit> units, int start, int end)
    {
        var sum = 0f;
        for (var k = start; k < end; k++)
        {
            sum += units[k].Advance;
        }

        return sum;
    }
}
