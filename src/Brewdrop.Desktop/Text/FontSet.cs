namespace Brewdrop.Desktop.Text;

/// <summary>The game's fonts, shipped beside the program: Noto Sans and Noto Sans Thai, each regular and bold.</summary>
internal sealed class FontSet : IDisposable
{
    private readonly FontFace latin;
    private readonly FontFace latinBold;
    private readonly FontFace thai;
    private readonly FontFace thaiBold;

    private FontSet(string folder)
    {
        latin = Open(folder, "NotoSans-Regular.ttf");
        latinBold = Open(folder, "NotoSans-Bold.ttf");
        thai = Open(folder, "NotoSansThai-Regular.ttf");
        thaiBold = Open(folder, "NotoSansThai-Bold.ttf");
    }

    /// <summary>Where the fonts are copied with the program.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    /// <summary>Height of the capitals in ems, the same for every face of the set; texts centre on it.</summary>
    public float CapHeight => latin.CapHeight;

    /// <summary>Opens the four fonts of a folder; throws when one is missing.</summary>
    public static FontSet Load(string folder) => new(folder);

    /// <summary>
    /// Opens the shipped fonts and shapes a line in each, so the shaper's first use (its tables, its code made
    /// ready) is paid here, off the thread that draws the first frames.
    /// </summary>
    public static FontSet LoadWarm()
    {
        var fonts = Load(DefaultFolder);
        var glyphs = new ShapedParagraph();
        foreach (var (script, sample) in (ReadOnlySpan<(TextScript, string)>)[(TextScript.Latin, "Brewdrop 0123 éà"), (TextScript.Thai, "แล็บยาวิเศษ")])
        {
            fonts.For(script, bold: false).Shape(sample, 0, sample.Length, script, glyphs);
            fonts.For(script, bold: true).Shape(sample, 0, sample.Length, script, glyphs);
        }

        return fonts;
    }

    /// <summary>The font that draws a script in a weight.</summary>
    public FontFace For(TextScript script, bool bold) => script == TextScript.Thai ? (bold ? thaiBold : thai) : (bold ? latinBold : latin);

    /// <summary>Closes every font.</summary>
    public void Dispose()
    {
        latin.Dispose();
        latinBold.Dispose();
        thai.Dispose();
        thaiBold.Dispose();
    }

    private static FontFace Open(string folder, string file)
    {
        var path = Path.Combine(folder, file);
        return File.Exists(path)
            ? new FontFace(path)
            : throw new FileNotFoundException($"The font '{file}' is missing from '{folder}'; it ships with the program in assets/fonts.", path);
    }
}
