namespace Brewdrop.PlatformServer;

/// <summary>A blocky 5 × 7 capital font, enough for the banners' words.</summary>
public static class PixelFont
{
    /// <summary>Columns of one glyph; a space of one column follows each.</summary>
    public const int GlyphWidth = 5;

    /// <summary>Rows of one glyph.</summary>
    public const int GlyphHeight = 7;

    private static readonly Dictionary<char, string[]> Glyphs = new()
    {
        ['A'] = [".###.", "#...#", "#...#", "#####", "#...#", "#...#", "#...#"],
        ['B'] = ["####.", "#...#", "#...#", "####.", "#...#", "#...#", "####."],
        ['D'] = ["####.", "#...#", "#...#", "#...#", "#...#", "#...#", "####."],
        ['E'] = ["#####", "#....", "#....", "####.", "#....", "#....", "#####"],
        ['G'] = [".###.", "#...#", "#....", "#.###", "#...#", "#...#", ".###."],
        ['I'] = ["#####", "..#..", "..#..", "..#..", "..#..", "..#..", "#####"],
        ['L'] = ["#....", "#....", "#....", "#....", "#....", "#....", "#####"],
        ['M'] = ["#...#", "##.##", "#.#.#", "#.#.#", "#...#", "#...#", "#...#"],
        ['N'] = ["#...#", "##..#", "#.#.#", "#..##", "#...#", "#...#", "#...#"],
        ['O'] = [".###.", "#...#", "#...#", "#...#", "#...#", "#...#", ".###."],
        ['P'] = ["####.", "#...#", "#...#", "####.", "#....", "#....", "#...."],
        ['R'] = ["####.", "#...#", "#...#", "####.", "#.#..", "#..#.", "#...#"],
        ['S'] = [".####", "#....", "#....", ".###.", "....#", "....#", "####."],
        ['T'] = ["#####", "..#..", "..#..", "..#..", "..#..", "..#..", "..#.."],
        ['W'] = ["#...#", "#...#", "#...#", "#.#.#", "#.#.#", "##.##", "#...#"],
        ['Y'] = ["#...#", "#...#", ".#.#.", "..#..", "..#..", "..#..", "..#.."],
        ['!'] = ["..#..", "..#..", "..#..", "..#..", "..#..", ".....", "..#.."],
    };

    /// <summary>Width in font columns of a text.</summary>
    public static int Columns(string text) => Math.Max(0, (text.Length * (GlyphWidth + 1)) - 1);

    /// <summary>True when the font cell at (column, row) of the text is ink; spaces and unknown characters are blank.</summary>
    public static bool IsInk(string text, int column, int row)
    {
        var index = column / (GlyphWidth + 1);
        var x = column % (GlyphWidth + 1);
        if (index >= text.Length || x == GlyphWidth || row is < 0 or >= GlyphHeight)
        {
            return false;
        }

        return Glyphs.TryGetValue(text[index], out var glyph) && glyph[row][x] == '#';
    }
}
