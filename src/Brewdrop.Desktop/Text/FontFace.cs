using HarfBuzzSharp;
using StbTrueTypeSharp;
using HbBuffer = HarfBuzzSharp.Buffer;

namespace Brewdrop.Desktop.Text;

/// <summary>
/// One font file, open twice over: HarfBuzz shapes runs with it, stb_truetype rasterises its glyphs by index. It shapes
/// on one thread at a time.
/// </summary>
internal sealed unsafe class FontFace : IDisposable
{
    private readonly Blob blob;
    private readonly Face face;
    private readonly Font font;
    private readonly StbTrueType.stbtt_fontinfo outlines;
    private readonly float unitsPerEm;

    // One buffer, emptied for each run: a run shaped allocates nothing.
    private readonly HbBuffer buffer = new();
    private static readonly Language Thai = new("th");

    /// <summary>Opens a TrueType file.</summary>
    public FontFace(string path)
    {
        Name = Path.GetFileNameWithoutExtension(path);
        outlines = StbTrueType.CreateFont(File.ReadAllBytes(path), 0)
            ?? throw new InvalidDataException($"'{path}' is not a TrueType font stb_truetype can read.");
        blob = Blob.FromFile(path);
        face = new Face(blob, 0);
        font = new Font(face);
        font.SetFunctionsOpenType();
        unitsPerEm = face.UnitsPerEm;
        CapHeight = font.OpenTypeMetrics.TryGetPosition(OpenTypeMetricsTag.CapHeight, out var cap) ? cap / unitsPerEm : 0.7f;
    }

    /// <summary>The file's name without its extension, for messages.</summary>
    public string Name { get; }

    /// <summary>Height of the capitals above the baseline, in ems.</summary>
    public float CapHeight { get; }

    /// <summary>Shapes text[start..start+length) left to right in a script and adds its glyphs to the paragraph; clusters index the whole text.</summary>
    public void Shape(string text, int start, int length, TextScript script, ShapedParagraph glyphs)
    {
        buffer.ClearContents();
        buffer.AddUtf16(text, start, length);
        buffer.GuessSegmentProperties();
        buffer.Direction = Direction.LeftToRight;
        if (script == TextScript.Thai)
        {
            buffer.Script = Script.Thai;
            buffer.Language = Thai;
        }

        font.Shape(buffer);
        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        for (var i = 0; i < infos.Length; i++)
        {
            var info = infos[i];
            var at = positions[i];
            var offsetY = at.YOffset / unitsPerEm;
            font.TryGetGlyphExtents(info.Codepoint, out var extents);
            glyphs.Add(new ShapedGlyph(
                this,
                info.Codepoint,
                (int)info.Cluster,
                at.XAdvance / unitsPerEm,
                at.XOffset / unitsPerEm,
                offsetY,
                (extents.YBearing / unitsPerEm) + offsetY,
                ((extents.YBearing + extents.Height) / unitsPerEm) + offsetY));
        }
    }

    /// <summary>Where the glyph's pixels fall around its origin at a size of some pixels per em.</summary>
    public GlyphBox Measure(uint glyph, float pixelsPerEm)
    {
        var scale = StbTrueType.stbtt_ScaleForMappingEmToPixels(outlines, pixelsPerEm);
        int x0, y0, x1, y1;
        StbTrueType.stbtt_GetGlyphBitmapBox(outlines, (int)glyph, scale, scale, &x0, &y0, &x1, &y1);
        return new GlyphBox(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>Rasterises the glyph's coverage, one byte a pixel, into rows of a stride; the box comes from <see cref="Measure"/>.</summary>
    public void Rasterise(uint glyph, float pixelsPerEm, GlyphBox box, Span<byte> coverage, int stride)
    {
        var scale = StbTrueType.stbtt_ScaleForMappingEmToPixels(outlines, pixelsPerEm);
        fixed (byte* pixels = coverage)
        {
            StbTrueType.stbtt_MakeGlyphBitmap(outlines, pixels, box.Width, box.Height, stride, scale, scale, (int)glyph);
        }
    }

    /// <summary>Closes the font.</summary>
    public void Dispose()
    {
        buffer.Dispose();
        font.Dispose();
        face.Dispose();
        blob.Dispose();
        outlines.Dispose();
    }
}
