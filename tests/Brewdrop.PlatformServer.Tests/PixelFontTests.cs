/*
 * Checks the pixel font through Draw, which turns IsInk's answers into rows of # and . so that a
 * failure shows as a picture, and through the widths Columns gives.
 */
using System.Text;

namespace Brewdrop.PlatformServer.Tests;

public sealed class PixelFontTests
{
    [Fact]
    public void A_text_is_its_glyphs_side_by_side_with_a_blank_column_between_and_blank_cells_around()
    {
        Assert.Equal(
            """
            .............
            #####.#####..
            ..#.....#....
            ..#.....#....
            ..#.....#....
            ..#.....#....
            ..#.....#....
            #####...#....
            .............
            """,
            Draw("IT", columns: 13, fromRow: -1, toRow: 7));
    }

    /// <summary>
    /// Nine characters make 9 × 5 columns and 8 gaps, 53 in all.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("A", 5)]
    [InlineData("PLAY NOW!", 53)]
    public void A_text_is_as_wide_as_its_glyphs_and_the_gaps_between_them(string text, int columns)
    {
        Assert.Equal(columns, PixelFont.Columns(text));
    }

    [Fact]
    public void A_space_or_a_character_the_font_lacks_is_blank()
    {
        Assert.Equal(Draw("     ", 5, 0, 6), Draw("x", 5, 0, 6));
        // The equality above would also hold if both cells drew the same ink; this rules ink out.
        Assert.DoesNotContain('#', Draw(" x", 11, 0, 6));
    }

    private static string Draw(string text, int columns, int fromRow, int toRow)
    {
        var lines = new List<string>();
        for (var row = fromRow; row <= toRow; row++)
        {
            var line = new StringBuilder();
            for (var column = 0; column < columns; column++)
            {
                line.Append(PixelFont.IsInk(text, column, row) ? '#' : '.');
            }

            lines.Add(line.ToString());
        }

        return string.Join(Environment.NewLine, lines);
    }
}
