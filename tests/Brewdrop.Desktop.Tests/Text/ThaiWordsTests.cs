/*
 * Checks where Thai text, written without spaces between its words, may be broken into lines.
 * Marked texts pass through Unmark, which yields the plain text and the allowed break indices; the
 * text is then shaped, and either BreakPoints asks LineBreaker about each pair of units or the
 * layouter wraps it and the line starts are compared. Other tests pass ThaiWords.Clusters to get
 * the behaviour without a word list, or run the game's own texts through ThaiWords.Game. The fonts
 * come from the shared FontFixture, and every index counts UTF-16 chars of the unmarked text.
 */
using System.Numerics;
using Brewdrop.Content.Texts;
using Brewdrop.Desktop.Text;
using Brewdrop.Engine.Ui;
using Brewdrop.Localisation;

namespace Brewdrop.Desktop.Tests.Text;

public class ThaiWordsTests(FontFixture fixture) : IClassFixture<FontFixture>
{
    // Texts of the game with "|" where a line may break: between words, never inside one (ส่วนตัว, ระหว่าง, ยาวิเศษ).
    [Theory]
    [InlineData("นโยบาย|ความ|เป็น|ส่วนตัว")]
    [InlineData("เลื่อน|ไป|มา|ระหว่าง|ปุ่ม")]
    [InlineData("ยาวิเศษ|สอง|ขวด|ที่|เหมือน|กัน|ชน|กัน")]
    [InlineData("คอลเลกชัน|ของ|คุณ")]
    [InlineData("เล่น|ออฟไลน์")]
    [InlineData("แล้ว|ยาวิเศษ|จะ|ตกลง|ไป|ใน|โหล")]
    [InlineData("ภารกิจ|สำเร็จ!")]
    [InlineData("กลับ|ไป|ที่ ZUVO")]
    public void Thai_breaks_only_between_its_words(string marked)
    {
        var (text, allowed) = Unmark(marked);

        // Both sides are sets, so order does not matter, but a missing break fails as much as one
        // too many.
        Assert.Equal(allowed, BreakPoints(TextShaper.Shape(text, bold: false, fixture.Fonts)));
    }

    /// <summary>
    /// The size must stay at 40 although the text is too wide, so wrapping alone has to make it
    /// fit. At least two lines are required, or the check of the line starts would pass with
    /// nothing to look at. The first line is skipped because it starts at 0, which is never a
    /// marked break.
    /// </summary>
    [Theory]
    [InlineData("นโยบาย|ความ|เป็น|ส่วนตัว", 150f)]
    [InlineData("นโยบาย|ความ|เป็น|ส่วนตัว", 260f)]
    [InlineData("ยาวิเศษ|สอง|ขวด|ที่|เหมือน|กัน|ชน|กัน", 230f)]
    public void A_wrapped_thai_text_starts_its_lines_at_words_and_keeps_its_size(string marked, float width)
    {
        var (text, allowed) = Unmark(marked);

        var layout = fixture.Layout(text, 40f, new Vector2(width, 1000f), TextAlignment.Left);

        Assert.Equal(40, layout.PixelSize);
        Assert.True(layout.Lines.Count >= 2);
        Assert.All(layout.Lines.Skip(1), line => Assert.Contains(line.CharStart, allowed));
    }

    [Fact]
    public void A_short_thai_label_shrinks_onto_one_line_before_it_wraps()
    {
        const string privacy = "นโยบายความเป็นส่วนตัว";
        var box = new Vector2(348f, 90f);
        var shaped = TextShaper.Shape(privacy, bold: true, fixture.Fonts);

        // The same shaped text is laid out twice in the same box, with isLabel as the only
        // difference. As a label it gives up size, ending below the 38 asked for but not under 19,
        // half of it, to stay on one line. As plain text it wraps before its last word.
        var label = TextLayouter.Layout(shaped, 38f, box, TextAlignment.Centre, isLabel: true);
        var text = TextLayouter.Layout(shaped, 38f, box, TextAlignment.Centre);

        Assert.Single(label.Lines);
        Assert.InRange(label.PixelSize, 19, 37);
        Assert.Equal(2, text.Lines.Count);
        Assert.Equal("ส่วนตัว", privacy[text.Lines[1].CharStart..]);
    }

    [Fact]
    public void Without_a_word_list_thai_breaks_between_any_two_clusters_as_before()
    {
        const string text = "นโยบายความเป็นส่วนตัว";
        var shaped = TextShaper.Shape(text, bold: false, fixture.Fonts, ThaiWords.Clusters);
        var units = shaped.Paragraphs[0].Units;

        // Every cluster boundary but the ones after a vowel written before its consonant (เ, โ).
        var expected = units.Skip(1).Select(u => u.CharStart).Where(at => text[at - 1] is not ('เ' or 'โ')).ToHashSet();
        Assert.Equal(expected, BreakPoints(shaped));
        // Joining the slices of the lines must give the text back, so wrapping at clusters neither
        // drops nor repeats a char.
        Assert.Equal(text, string.Concat(fixture.Layout(text, 40f, new Vector2(120f, 1000f), TextAlignment.Left).Lines.Select(l => text[l.CharStart..l.CharEnd])));
    }

    [Fact]
    public void A_thai_run_the_list_cannot_read_breaks_between_its_clusters()
    {
        // "นี่" and "น้ำ" are no words of the game's list.
        const string text = "ที่นี่น้ำ";

        // The run also holds "ที่", which the list does know, yet the breaks must equal those of
        // the plain cluster rule: one unreadable part sends the whole run back to clusters.
        Assert.Equal(BreakPoints(TextShaper.Shape(text, false, fixture.Fonts, ThaiWords.Clusters)), BreakPoints(TextShaper.Shape(text, false, fixture.Fonts)));
    }

    public static TheoryData<string> GameThaiTexts()
    {
        // Gathers the Thai side of the three word tables and of the challenge translations, so a
        // text added to any of them becomes a case by itself. Texts used in several places are
        // kept once.
        var texts = ScreenWords.All.Concat(PlatformWords.All).Concat(MonetizationWords.All).Select(w => w.Th)
            .Concat(ChallengeWords.Create().SelectMany(c => c.translation.languageCodeTexts).Where(e => e.languageCode == Language.th).Select(e => e.textTranslation));
        return [.. texts.Distinct()];
    }

    [Theory]
    [MemberData(nameof(GameThaiTexts))]
    public void The_word_list_reads_every_thai_text_of_the_game(string text)
    {
        // Walks the text as maximal runs of Thai chars and steps over everything else, since only
        // Thai runs are split by the list. A text with no Thai in it passes without a call.
        var start = 0;
        while (start < text.Length)
        {
            if (!IsThai(text[start]))
            {
                start++;
                continue;
            }

            var end = start;
            while (end < text.Length && IsThai(text[end]))
            {
                end++;
            }

            // TrySplit gets one flag per char of the run, so the buffer is as long as the run.
            // Only its success counts here; where the breaks fall is checked by the marked texts
            // above.
            var breaks = new bool[end - start];
            Assert.True(ThaiWords.Game.TrySplit(text.AsSpan(start, end - start), breaks), $"\"{text[start..end]}\" holds a word the list lacks.");
            start = end;
        }
    }

    /// <summary>
    /// A mark is stored as the length of the text built so far, which is the index of the char
    /// after it: "เล่น|ออฟไลน์" gives 4, as "เล่น" is four chars long with its tone mark.
    /// </summary>
    private static (string Text, HashSet<int> Allowed) Unmark(string marked)
    {
        var allowed = new HashSet<int>();
        var text = new System.Text.StringBuilder();
        foreach (var c in marked)
        {
            if (c == '|')
            {
                allowed.Add(text.Length);
            }
            else
            {
                text.Append(c);
            }
        }

        return (text.ToString(), allowed);
    }

    // Where a line may break inside a word: between two clusters neither of which is a space.
    private static HashSet<int> BreakPoints(ShapedText shaped)
    {
        // Only the first paragraph is read, so a text passed here must not hold a line break.
        var units = shaped.Paragraphs[0].Units;
        var points = new HashSet<int>();
        for (var k = 1; k < units.Count; k++)
        {
            if (!units[k - 1].IsSpace && !units[k].IsSpace && LineBreaker.CanBreakBetween(units[k - 1], units[k], breakAnyCluster: false))
            {
                points.Add(units[k].CharStart);
            }
        }

        return points;
    }

    /// <summary>
    /// The bounds are those of the Thai block of Unicode, so Thai digits and the baht sign count as
    /// part of a run too.
    /// </summary>
    private static bool IsThai(char c) => c is >= '\u0E00' and <= '\u0E7F';
}
