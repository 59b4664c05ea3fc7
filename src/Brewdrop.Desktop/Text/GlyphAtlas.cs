using Raylib_cs;

namespace Brewdrop.Desktop.Text;

/// <summary>
/// Rasterises glyphs on first use, by font, glyph index and size, into square texture pages of white with
/// the coverage as alpha; a full page opens another, and past a few pages everything starts again.
/// </summary>
internal sealed class GlyphAtlas : IDisposable
{
    private const int PageSide = 1024;
    private const int MaxPages = 4;

    // A blank pixel around each glyph keeps neighbours from bleeding in when it is drawn scaled.
    private const int Padding = 1;

    private readonly Dictionary<(FontFace Face, uint Glyph, int Size), AtlasGlyph> glyphs = [];
    private readonly List<(Texture2D Texture, ShelfPacker Packer)> pages = [];
    private byte[] coverage = new byte[64 * 64];
    private byte[] rgba = new byte[64 * 64 * 4];

    /// <summary>The glyph at a size in pixels per em, rasterised now if it is new.</summary>
    public AtlasGlyph Get(FontFace face, uint glyph, int pixelSize)
    {
        if (!glyphs.TryGetValue((face, glyph, pixelSize), out var entry))
        {
            entry = Rasterise(face, glyph, pixelSize);
            glyphs[(face, glyph, pixelSize)] = entry;
        }

        return entry;
    }

    /// <summary>Unloads every page.</summary>
    public void Dispose() => Clear();

    private void Clear()
    {
        foreach (var (texture, _) in pages)
        {
            Raylib.UnloadTexture(texture);
        }

        pages.Clear();
        glyphs.Clear();
    }

    private AtlasGlyph Rasterise(FontFace face, uint glyph, int pixelSize)
    {
        var box = face.Measure(glyph, pixelSize);
        if (box.IsEmpty)
        {
            return new AtlasGlyph(default, default, box);
        }

        var (page, x, y) = Reserve(box.Width + (2 * Padding), box.Height + (2 * Padding));
        var count = box.Width * box.Height;
        if (coverage.Length < count)
        {
            coverage = new byte[count];
            rgba = new byte[count * 4];
        }

        face.Rasterise(glyph, pixelSize, box, coverage, box.Width);
        for (var i = 0; i < count; i++)
        {
            rgba[i * 4] = rgba[(i * 4) + 1] = rgba[(i * 4) + 2] = 255;
            rgba[(i * 4) + 3] = coverage[i];
        }

        var source = new Rectangle(x + Padding, y + Padding, box.Width, box.Height);
        Raylib.UpdateTextureRec(page, source, rgba.AsSpan(0, count * 4));
        return new AtlasGlyph(page, source, box);
    }

    private (Texture2D Page, int X, int Y) Reserve(int width, int height)
    {
        if (pages.Count > 0 && pages[^1].Packer.TryPlace(width, height, out var x, out var y))
        {
            return (pages[^1].Texture, x, y);
        }

        if (pages.Count == MaxPages)
        {
            // Quads already queued may still sample the old pages: draw them before the pages go.
            Rlgl.DrawRenderBatchActive();
            Clear();
        }

        var packer = new ShelfPacker(PageSide);
        var texture = NewPage();
        pages.Add((texture, packer));
        return packer.TryPlace(width, height, out x, out y)
            ? (texture, x, y)
            : throw new InvalidOperationException($"A glyph of {width}x{height} pixels is larger than an atlas page.");
    }

    private static Texture2D NewPage()
    {
        var blank = Raylib.GenImageColor(PageSide, PageSide, new Color(255, 255, 255, 0));
        try
        {
            var texture = Raylib.LoadTextureFromImage(blank);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
        finally
        {
            Raylib.UnloadImage(blank);
        }
    }
}
