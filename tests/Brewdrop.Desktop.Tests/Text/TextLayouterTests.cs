/*
 * Checks how TextLayouter fits shaped text into a box: it wraps, shrinks, and as a last resort
 * breaks words or returns an empty layout. TextShaper first shapes the text with the fixture's
 * real fonts, then the layouter places it at a requested size, and the tests read the chosen
 * PixelSize, the lines and the glyphs. Lines refer to the source text by CharStart and CharEnd, so
 * slicing the text with them shows where it was cut and whether anything was lost.
 */
using System.Numerics;
using Brewdrop.Desktop.Text;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Desktop.Tests.Text;

public class TextLayouterTests(FontFixture fixture) : IClassFixture<FontFixture>
{
    private const string Hint = "Lance ta partie depuis l'application Zuvo, ou joue sans elle.";
    private const string LongWord = "ANTICONSTITUTIONNELLEMENT";

    /// <summary>
    /// Mixes boxes with room to spare and boxes that force shrinking or breaking, in French and
    /// Thai, so the tests that use it check rules that hold whichever path the layout takes.
    /// </summary>
    public static TheoryData<string, float, float, float> Boxes => new()
    {
        { Hint, 40f, 420f, 200f },
        { Hint, 40f, 420f, 60f },
        { "PARTIE TERMINÉE", 72f, 840f, 84f },
        { "PARTIE TERMINÉE", 72f, 200f, 40f },
        { "ANTICONSTITUTIONNELLEMENT", 80f, 300f, 100f },
        { "Fais glisser ton doigt à gauche\nou à droite pour placer la potion.", 40f, 820f, 170f },
        { "Politique de confidentialité", 50f, 30f, 30f },
        { "ที่นี่สำเร็จน้ำที่นี่สำเร็จน้ำ", 60f, 260f, 400f },
        { "ไม่มีชีวิตเหลือแล้ว ดูวิดีโอเพื่อเล่นต่อ", 48f, 300f, 90f },
        { "Score : 120 คะแนน!", 56f, 240f, 70f },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void Every_line_and_every_glyph_stays_inside_the_box(string text, float size, float width, float height)
    {
        var layout = Layout(text, size, new Vector2(width, height));

        // Without glyphs the loop over them below would pass without checking anything.
        Assert.NotEqual(0, layout.Glyphs.Count);
        Assert.InRange(layout.PixelSize, 1, (int)size);
        foreach (var line in layout.Lines)
        {
            // The hundredth of a pixel allows for float rounding when a line is as wide as the
            // box.
            Assert.InRange(line.Left, -0.01f, width);
            Assert.InRange(line.Left + line.Width, 0f, width + 0.01f);
        }

        foreach (var glyph in layout.Glyphs)
        {
            Assert.InRange(glyph.InkTop, 0f, height);
            Assert.InRange(glyph.InkBottom, 0f, height);
        }
    }

    [Theory]
    [MemberData(nameof(Boxes))]
    public void Every_character_is_drawn_by_a_font_that_has_it(string text, float size, float width, float height)
    {
        var shaped = TextShaper.Shape(text, bold: false, fixture.Fonts);

        // Glyph 0 is the font's empty box for a character it lacks.
        Assert.All(shaped.Paragraphs.SelectMany(p => p.Glyphs), g => Assert.NotEqual(0u, g.Glyph));
        Assert.InRange(Layout(text, size, new Vector2(width, height)).Lines.Count, 1, text.Length);
    }

    [Fact]
    public void A_text_that_fits_wraps_at_spaces_and_keeps_its_size()
    {
        var layout = Layout(Hint, 40f, new Vector2(420f, 200f));

        Assert.InRange(layout.PixelSize, 30, 40);
        Assert.True(layout.Lines.Count >= 2);
        // The space at a wrap stays with the line it ends, so the slices join up to the full text.
        Assert.Equal(Hint, string.Concat(layout.Lines.Select(l => Hint[l.CharStart..l.CharEnd])));
        foreach (var line in layout.Lines[..^1])
        {
            Assert.Equal(' ', Hint[line.CharEnd - 1]);
        }
    }

    [Fact]
    public void A_new_line_character_starts_a_line_however_wide_the_box()
    {
        const string text = "VISE\n\nLÂCHE";

        var layout = Layout(text, 40f, new Vector2(1000f, 400f));

        // The newline characters belong to no line, and two in a row leave an empty line between
        // the words.
        Assert.Equal(["VISE", "", "LÂCHE"], layout.Lines.Select(l => text[l.CharStart..l.CharEnd]));
        Assert.Equal(40, layout.PixelSize);
        // The empty line takes up its full height, so the third baseline is two line spacings
        // below the first.
        Assert.Equal(2 * TextLayouter.LineSpacing * 40f, layout.Lines[2].Baseline - layout.Lines[0].Baseline, 0);
    }

    [Fact]
    public void A_word_too_wide_for_the_box_shrinks_to_the_largest_size_that_fits()
    {
        var box = new Vector2(500f, 100f);

        var layout = Layout(LongWord, 40f, box);

        var line = Assert.Single(layout.Lines);
        Assert.InRange(layout.PixelSize, 20, 39);
        Assert.True(line.Width <= box.X);
        Assert.True(line.Width / layout.PixelSize * (layout.PixelSize + 1) > box.X, "One pixel larger would still have fitted.");
    }

    [Fact]
    public void A_word_too_wide_even_at_half_its_size_breaks_between_letters_at_no_more_than_that()
    {
        var box = new Vector2(300f, 100f);

        var layout = Layout(LongWord, 80f, box);

        // Half of 80 is 40, the ceiling once the word has to be broken.
        Assert.InRange(layout.PixelSize, 30, 40);
        Assert.True(layout.Lines.Count >= 2);
        Assert.Equal(LongWord, string.Concat(layout.Lines.Select(l => LongWord[l.CharStart..l.CharEnd])));
        Assert.All(layout.Lines, l => Assert.True(l.Width <= box.X));
    }

    [Fact]
    public void Two_lines_in_a_box_only_one_line_tall_shrink_until_both_fit()
    {
        var box = new Vector2(1000f, 60f);

        var layout = Layout("SUIVANT\nBONUS", 40f, box);

        Assert.Equal(2, layout.Lines.Count);
        Assert.True(layout.PixelSize < 40);
        Assert.All(layout.Glyphs, g => Assert.InRange(g.InkBottom, 0f, box.Y));
    }

    [Theory]
    [InlineData("HOW TO PLAY", 44f, 217f, 104f)]
    [InlineData("COMMENT JOUER", 44f, 217f, 104f)]
    [InlineData("Politique de confidentialité", 38f, 348f, 90f)]
    public void A_label_shrinks_onto_one_line_where_a_text_would_wrap(string text, float size, float width, float height)
    {
        var box = new Vector2(width, height);
        // Shaping does not take the size, so one result serves both layouts, which differ in
        // isLabel alone.
        var shaped = TextShaper.Shape(text, bold: true, fixture.Fonts);

        var label = TextLayouter.Layout(shaped, size, box, TextAlignment.Centre, isLabel: true);
        var wrapped = TextLayouter.Layout(shaped, size, box, TextAlignment.Centre);

        Assert.Equal(2, wrapped.Lines.Count);
        var line = Assert.Single(label.Lines);
        // The label must have shrunk, but not below the minimum: if MinimumShrink is a half, a
        // size of 44 allows 22 to 43.
        Assert.InRange(label.PixelSize, (int)MathF.Ceiling(size * TextLayouter.MinimumShrink), (int)size - 1);
        Assert.True(line.Width <= box.X);
    }

    [Fact]
    public void A_label_too_long_for_one_line_even_at_half_its_size_wraps_at_its_spaces()
    {
        var layout = TextLayouter.Layout(TextShaper.Shape(Hint, bold: true, fixture.Fonts), 40f, new Vector2(420f, 200f), TextAlignment.Centre, isLabel: true);

        Assert.True(layout.Lines.Count >= 2);
        Assert.All(layout.Lines[..^1], line => Assert.Equal(' ', Hint[line.CharEnd - 1]));
    }

    /// <summary>
    /// The box is half a pixel wide, too narrow for even one letter. The shared Empty instance
    /// comes back, which is why the check is by reference.
    /// </summary>
    [Fact]
    public void A_box_too_small_for_anything_draws_nothing_rather_than_spill() =>
        Assert.Same(TextLayout.Empty, Layout("JOUER", 50f, new Vector2(0.5f, 40f)));

    [Theory]
    [InlineData(TextAlignment.Left)]
    [InlineData(TextAlignment.Centre)]
    [InlineData(TextAlignment.Right)]
    public void Each_line_sits_where_the_alignment_says(TextAlignment alignment)
    {
        var box = new Vector2(500f, 300f);

        var layout = fixture.Layout("MEILLEUR\nSCORE DU JOUR", 40f, box, alignment);

        foreach (var line in layout.Lines)
        {
            // The newline makes two lines of different widths, so each offset comes from the
            // line's own width and not from the widest.
            var expected = alignment switch
            {
                TextAlignment.Left => 0f,
                TextAlignment.Right => box.X - line.Width,
                _ => (box.X - line.Width) / 2f,
            };
            Assert.Equal(expected, line.Left, 3);
        }
    }

    [Fact]
    public void A_line_of_capitals_is_centred_in_the_box()
    {
        var box = new Vector2(600f, 120f);

        var layout = Layout("JOUER", 50f, box);

        var capitals = layout.Glyphs.Min(g => g.InkTop);
        var baseline = Assert.Single(layout.Lines).Baseline;
        // The middle is taken between the top of the capitals and the baseline, not over the whole
        // line height; it must lie within a pixel of 120 / 2 = 60.
        Assert.Equal(box.Y / 2f, (capitals + baseline) / 2f, 1f);
    }

    private TextLayout Layout(string text, float size, Vector2 box) => fixture.Layout(text, size, box, TextAlignment.Centre);
}
