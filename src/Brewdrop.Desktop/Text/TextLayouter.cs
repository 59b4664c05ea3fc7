using System.Numerics;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Desktop.Text;

/// <summary>
/// Fits a shaped text into a box: wrapped to the box's width at the largest whole pixel size, from the asked
/// size down to half of it, at which its ink fits the box's height; failing that, words may break between
/// clusters and the size goes on down. A label first tries the same sizes on one line a paragraph, so it
/// shrinks before it wraps. Lines are centred on the capitals and kept inside the box.
/// </summary>
internal static class TextLayouter
{
    /// <summary>Baseline to baseline, in ems.</summary>
    public const float LineSpacing = 1.25f;

    /// <summary>The smallest share of its size a text shrinks to before its words may break anywhere.</summary>
    public const float MinimumShrink = 0.5f;

    // In the order they are tried.
    private static readonly Wrapping[] Wrappings = [Wrapping.None, Wrapping.AtWords, Wrapping.AnyCluster];

    // Drawing lays out on one thread; tests lay out on several.
    [ThreadStatic]
    private static List<(ShapedParagraph Paragraph, LineSpan Span)>? scratchLines;

    [ThreadStatic]
    private static List<LineSpan>? scratchWrapped;

    /// <summary>Lays the text, a label or not, out in a box of a size in pixels, at no more than some pixels per em.</summary>
    public static TextLayout Layout(ShapedText text, float fontPixels, Vector2 box, TextAlignment alignment, bool isLabel = false)
    {
        var layout = new TextLayout();
        Layout(text, fontPixels, box, alignment, isLabel, layout);
        return layout.PixelSize == 0 ? TextLayout.Empty : layout;
    }

    /// <summary>Lays the text out as the other overload does, into a layout whose room it reuses; one of size 0 draws nothing.</summary>
    public static void Layout(ShapedText text, float fontPixels, Vector2 box, TextAlignment alignment, bool isLabel, TextLayout into)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(into);
        into.Reset(0);
        var largest = (int)MathF.Round(fontPixels);
        if (largest < 1 || !(box.X >= 1f && box.Y >= 1f) || text.Text.Length == 0)
        {
            return;
        }

        var lines = scratchLines ??= [];
        var wrapped = scratchWrapped ??= [];
        var smallest = Math.Max(1, (int)MathF.Ceiling(largest * MinimumShrink));
        // Shrinking comes first; only a text that still does not fit at the smallest size may break inside its words.
        foreach (var wrapping in Wrappings)
        {
            if (wrapping == Wrapping.None && !isLabel)
            {
                continue;
            }

            var from = wrapping == Wrapping.AnyCluster ? smallest : largest;
            var to = wrapping == Wrapping.AnyCluster ? 1 : smallest;
            for (var size = from; size >= to; size--)
            {
                if (TryFit(text, size, box, wrapping, lines, wrapped, out var inkTop, out var inkBottom))
                {
                    Place(text, size, box, alignment, lines, inkTop, inkBottom, into);
                    return;
                }
            }
        }
    }

    private static bool TryFit(
        ShapedText text,
        int size,
        Vector2 box,
        Wrapping wrapping,
        List<(ShapedParagraph, LineSpan)> lines,
        List<LineSpan> wrapped,
        out float inkTop,
        out float inkBottom)
    {
        lines.Clear();
        var maxWidth = box.X / size;
        var wrapWidth = wrapping == Wrapping.None ? float.PositiveInfinity : maxWidth;
        foreach (var paragraph in text.Paragraphs)
        {
            wrapped.Clear();
            LineBreaker.Break(paragraph.Units, wrapWidth, wrapping == Wrapping.AnyCluster, wrapped);
            foreach (var span in wrapped)
            {
                lines.Add((paragraph, span));
            }
        }

        // Ink in ems below the first baseline, y down.
        inkTop = float.PositiveInfinity;
        inkBottom = float.NegativeInfinity;
        for (var i = 0; i < lines.Count; i++)
        {
            var (paragraph, span) = lines[i];
            if (span.Width > maxWidth * 1.0001f)
            {
                return false;
            }

            foreach (ref readonly var glyph in Glyphs(paragraph, span))
            {
                if (glyph.InkTop > glyph.InkBottom)
                {
                    inkTop = MathF.Min(inkTop, (i * LineSpacing) - glyph.InkTop);
                    inkBottom = MathF.Max(inkBottom, (i * LineSpacing) - glyph.InkBottom);
                }
            }
        }

        return float.IsInfinity(inkTop) || (inkBottom - inkTop) * size <= box.Y;
    }

    private static void Place(
        ShapedText text,
        int size,
        Vector2 box,
        TextAlignment alignment,
        List<(ShapedParagraph Paragraph, LineSpan Span)> lines,
        float inkTop,
        float inkBottom,
        TextLayout into)
    {
        // The capitals of the block sit in the middle of the box, then accents and descenders are kept inside it.
        var pitch = LineSpacing * size;
        var baseline = MathF.Round(((box.Y - (((lines.Count - 1) * pitch) + (text.CapHeight * size))) / 2f) + (text.CapHeight * size));
        if (!float.IsInfinity(inkTop))
        {
            // On a whole pixel where one fits the room the ink leaves; else exactly at its edge.
            var highest = -inkTop * size;
            var lowest = MathF.Max(highest, box.Y - (inkBottom * size));
            baseline = MathF.Ceiling(highest) <= MathF.Floor(lowest)
                ? Math.Clamp(baseline, MathF.Ceiling(highest), MathF.Floor(lowest))
                : Math.Clamp(baseline, highest, lowest);
        }

        into.Reset(size);
        for (var i = 0; i < lines.Count; i++)
        {
            var (paragraph, span) = lines[i];
            var width = span.Width * size;
            var left = alignment switch
            {
                TextAlignment.Left => 0f,
                TextAlignment.Right => box.X - width,
                _ => (box.X - width) / 2f,
            };
            // Rounded down, so no line's ink drops below where the fit allowed it.
            var y = baseline + MathF.Floor(i * pitch);
            var units = paragraph.Units;
            var charStart = span.FirstUnit < span.EndUnit ? units[span.FirstUnit].CharStart : paragraph.Start;
            var charEnd = span.FirstUnit < span.EndUnit ? units[span.EndUnit - 1].CharEnd : charStart;
            into.Add(new TextLine(charStart, charEnd, left, width, y));

            var pen = left;
            foreach (ref readonly var glyph in Glyphs(paragraph, span))
            {
                if (glyph.InkTop > glyph.InkBottom)
                {
                    into.Add(new PlacedGlyph(
                        glyph.Face,
                        glyph.Glyph,
                        glyph.Cluster,
                        pen + (glyph.OffsetX * size),
                        y - (glyph.OffsetY * size),
                        y - (glyph.InkTop * size),
                        y - (glyph.InkBottom * size)));
                }

                pen += glyph.Advance * size;
            }
        }
    }

    private static ReadOnlySpan<ShapedGlyph> Glyphs(ShapedParagraph paragraph, LineSpan span)
    {
        if (span.FirstUnit >= span.EndUnit)
        {
            return [];
        }

        var first = paragraph.Units[span.FirstUnit].FirstGlyph;
        var last = paragraph.Units[span.EndUnit - 1];
        return paragraph.Glyphs.AsSpan(first, last.FirstGlyph + last.GlyphCount - first);
    }

    // How freely lines may break: only at "\n"; at spaces and between Thai words too; or between any clusters as well.
    private enum Wrapping
    {
        None,
        AtWords,
        AnyCluster,
    }
}
