using System.Globalization;
using System.Numerics;
using Brewdrop.Desktop.Text;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Desktop.Tests.Text;

public class ClusterUnitTests(FontFixture fixture) : IClassFixture<FontFixture>
{
    // Words with vowels and tone marks stacked over and under their consonants, a leading vowel (เ) and
    // the sara am (ำ) that the font splits into a mark and a vowel; no spaces, as Thai is written.
    private const string Phrase = "ที่นี่สำเร็จน้ำเล่นใหม่ไม่ต้องรอคนอื่นเลย";

    [Theory]
    [InlineData("น้ำ", 1)]
    [InlineData("ที่นี่", 2)]
    [InlineData("สำเร็จ", 4)]
    public void Marks_share_their_base_s_cluster_and_sit_on_it(string word, int clusters)
    {
        var paragraph = Assert.Single(TextShaper.Shape(word, bold: false, fixture.Fonts).Paragraphs);

        Assert.Equal(clusters, paragraph.Units.Count);
        foreach (var unit in paragraph.Units)
        {
            var glyphs = paragraph.Glyphs.AsSpan(unit.FirstGlyph, unit.GlyphCount);
            var baseGlyph = glyphs[0];
            Assert.True(baseGlyph.Advance > 0f);
            foreach (var mark in glyphs[1..])
            {
                Assert.Equal(baseGlyph.Cluster, mark.Cluster);
                if (mark.Advance == 0f)
                {
                    // A mark does not move the pen, and is drawn above the consonant's top or below its foot.
                    Assert.True(mark.InkBottom >= baseGlyph.InkTop * 0.9f || mark.InkTop <= baseGlyph.InkBottom, $"A mark of '{word}' overlaps its consonant.");
                }
            }
        }
    }

    [Theory]
    [InlineData(60f, 200f)]
    [InlineData(60f, 320f)]
    [InlineData(40f, 150f)]
    public void A_phrase_without_spaces_wraps_between_clusters_without_shrinking(float size, float width)
    {
        var layout = Layout(Phrase, size, new Vector2(width, 2000f));

        Assert.Equal((int)size, layout.PixelSize);
        Assert.True(layout.Lines.Count >= 2);
        Assert.Equal(Phrase, string.Concat(layout.Lines.Select(l => Phrase[l.CharStart..l.CharEnd])));
        for (var i = 1; i < layout.Lines.Count; i++)
        {
            var cut = layout.Lines[i].CharStart;

            // No mark starts a line, no leading vowel ends one.
            Assert.NotEqual(UnicodeCategory.NonSpacingMark, CharUnicodeInfo.GetUnicodeCategory(Phrase[cut]));
            Assert.False(Phrase[cut - 1] is >= '\u0E40' and <= '\u0E44', $"Line {i} starts after a leading vowel.");
        }
    }

    [Fact]
    public void Every_glyph_of_a_cluster_is_drawn_on_one_line_over_its_base()
    {
        const float size = 60f;
        var layout = Layout(Phrase, size, new Vector2(220f, 2000f));
        Assert.True(layout.Lines.Count >= 3);

        // The line a glyph is drawn on is the one whose baseline is nearest to it, whatever cluster it belongs to.
        float LineOf(PlacedGlyph glyph) => layout.Lines.MinBy(l => MathF.Abs(l.Baseline - glyph.Y)).Baseline;
        foreach (var cluster in layout.Glyphs.GroupBy(g => g.Cluster))
        {
            var baseGlyph = cluster.First();
            Assert.Single(cluster.Select(LineOf).Distinct());
            Assert.All(cluster, g => Assert.InRange(g.X, baseGlyph.X - (0.4f * size), baseGlyph.X + (0.7f * size)));
        }
    }

    private TextLayout Layout(string text, float size, Vector2 box) => fixture.Layout(text, size, box, TextAlignment.Left);
}
