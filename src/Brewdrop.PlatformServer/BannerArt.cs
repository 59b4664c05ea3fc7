/*
 * Paints a banner in memory and returns it as PNG bytes. Png fills a buffer of float colours with
 * a gradient, then lays discs, boxes and text over it from back to front, so the order of the
 * drawing calls decides what hides what. The shapes reach the buffer through Blend, which mixes a
 * colour into one pixel, and ToBytes turns the finished buffer into the bytes that PngEncoder
 * takes. A buffer belongs to one call, so calls share only the read-only designs.
 */
using System.Numerics;

namespace Brewdrop.PlatformServer;

/// <summary>
/// The house banners the stand-in serves, drawn in code: a gradient, rising bubbles, a round flask of
/// glowing brew and the game's name with a short call to play.
/// </summary>
public static class BannerArt
{
    /// <summary>Banner width in pixels.</summary>
    public const int Width = 960;

    /// <summary>Banner height in pixels.</summary>
    public const int Height = 320;

    /// <summary>
    /// Colours run 0..1 per channel. A character of Line without a glyph in PixelFont leaves a gap,
    /// and the length of this table sets Count, which bounds the banner route and the ad list.
    /// </summary>
    private static readonly (string Line, Vector3 From, Vector3 To, Vector3 Brew)[] Designs =
    [
        ("MERGE POTIONS!", new(0.16f, 0.55f, 0.58f), new(0.36f, 0.18f, 0.52f), new(0.55f, 1f, 0.62f)),
        ("PLAY NOW!", new(0.85f, 0.33f, 0.45f), new(0.98f, 0.72f, 0.30f), new(0.45f, 0.85f, 1f)),
        ("BREW MORE!", new(0.14f, 0.16f, 0.38f), new(0.10f, 0.50f, 0.62f), new(1f, 0.55f, 0.85f)),
    ];

    /// <summary>How many banners there are.</summary>
    public static int Count => Designs.Length;

    /// <summary>The PNG file of banner n (0-based).</summary>
    public static byte[] Png(int index)
    {
        // An index outside 0..Count-1 throws here, so callers check it first.
        var design = Designs[index];
        var pixels = new Vector4[Width * Height];
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                // Mostly horizontal blend with a slight slant: the top-left pixel gives 0, and
                // (480, 160) gives 0.4 + 0.1 = 0.5.
                var t = Math.Clamp((x * 0.8f / Width) + (y * 0.2f / Height), 0f, 1f);
                pixels[(y * Width) + x] = new Vector4(Vector3.Lerp(design.From, design.To, t), 1f);
            }
        }

        // The seed depends only on the index, so a banner keeps its bubbles from one request to
        // the next. Adding or reordering draws from random moves them.
        var random = new Random(index + 17);
        for (var i = 0; i < 28; i++)
        {
            var centre = new Vector2(random.Next(Width), random.Next(Height));
            Disc(pixels, centre, 4 + random.Next(18), new Vector4(1f, 1f, 1f, 0.10f + (0.12f * random.NextSingle())));
        }

        // The flask: a round belly, a neck and a cork, with the brew's glow behind it.
        var belly = new Vector2(150f, 190f);
        Disc(pixels, belly, 125f, new Vector4(design.Brew, 0.18f));
        // The neck spans rows 62 to 111 and the belly starts near row 102, so drawing the belly
        // later covers the joint.
        Box(pixels, new Vector2(126f, 62f), new Vector2(48f, 50f), new Vector4(0.92f, 0.95f, 1f, 0.85f));
        Box(pixels, new Vector2(120f, 44f), new Vector2(60f, 22f), new Vector4(0.62f, 0.42f, 0.26f, 1f));
        Disc(pixels, belly, 88f, new Vector4(0.92f, 0.95f, 1f, 0.9f));
        // Radius 80 over the glass disc's 88 leaves a rim 8 pixels wide.
        Disc(pixels, belly, 80f, new Vector4(design.Brew * 0.85f, 1f));
        Disc(pixels, belly + new Vector2(-30f, -30f), 20f, new Vector4(1f, 1f, 1f, 0.55f));
        Disc(pixels, belly + new Vector2(25f, 20f), 12f, new Vector4(1f, 1f, 1f, 0.35f));

        // Eight letters take 8 * 6 - 1 = 47 columns, or 564 pixels at cell 12, ending at x = 874
        // of 960. A longer text is cut at the edge, not wrapped.
        Text(pixels, "BREWDROP", new Vector2(310f, 70f), 12, new Vector4(1f, 0.97f, 0.88f, 1f));
        Text(pixels, design.Line, new Vector2(314f, 190f), 6, new Vector4(1f, 1f, 1f, 0.9f));
        return PngEncoder.Encode(Width, Height, ToBytes(pixels));
    }

    private static void Disc(Vector4[] pixels, Vector2 centre, float radius, Vector4 colour)
    {
        // One extra pixel on each side keeps the soft edge inside the scanned square; the loops
        // then clip it to the banner.
        var (left, right) = ((int)(centre.X - radius - 1), (int)(centre.X + radius + 1));
        var (top, bottom) = ((int)(centre.Y - radius - 1), (int)(centre.Y + radius + 1));
        for (var y = Math.Max(0, top); y <= Math.Min(Height - 1, bottom); y++)
        {
            for (var x = Math.Max(0, left); x <= Math.Min(Width - 1, right); x++)
            {
                // Measured from the pixel's centre to smooth the edge: with radius 20, distance
                // 19.5 gives 1, 20 gives 0.5 and 20.5 gives 0.
                var coverage = Math.Clamp(radius - Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre) + 0.5f, 0f, 1f);
                Blend(pixels, x, y, colour, coverage);
            }
        }
    }

    private static void Box(Vector4[] pixels, Vector2 topLeft, Vector2 size, Vector4 colour)
    {
        for (var y = (int)topLeft.Y; y < (int)(topLeft.Y + size.Y); y++)
        {
            for (var x = (int)topLeft.X; x < (int)(topLeft.X + size.X); x++)
            {
                Blend(pixels, x, y, colour, 1f);
            }
        }
    }

    private static void Text(Vector4[] pixels, string text, Vector2 topLeft, int cell, Vector4 colour)
    {
        for (var row = 0; row < PixelFont.GlyphHeight; row++)
        {
            for (var column = 0; column < PixelFont.Columns(text); column++)
            {
                if (PixelFont.IsInk(text, column, row))
                {
                    var at = topLeft + new Vector2(column * cell, row * cell);
                    // The shadow falls only right and down, onto cells visited later, so their ink
                    // covers it and it never darkens ink already drawn.
                    Box(pixels, at + new Vector2(3f, 3f), new Vector2(cell, cell), new Vector4(0f, 0f, 0f, 0.25f));
                    Box(pixels, at, new Vector2(cell, cell), colour);
                }
            }
        }
    }

    private static void Blend(Vector4[] pixels, int x, int y, Vector4 colour, float coverage)
    {
        // Without the x test, a pixel past the right edge would land in the next row: (960, 0) has
        // the index of (0, 1).
        if (x < 0 || y < 0 || x >= Width || y >= Height || coverage <= 0f)
        {
            return;
        }

        var alpha = colour.W * coverage;
        ref var pixel = ref pixels[(y * Width) + x];
        pixel = new Vector4(Vector3.Lerp(new Vector3(pixel.X, pixel.Y, pixel.Z), new Vector3(colour.X, colour.Y, colour.Z), alpha), 1f);
    }

    private static byte[] ToBytes(Vector4[] pixels)
    {
        var bytes = new byte[pixels.Length * 4];
        for (var i = 0; i < pixels.Length; i++)
        {
            // Clamping keeps each channel within a byte, and the cast drops the fraction: 0.5
            // becomes 127.
            var p = Vector4.Clamp(pixels[i], Vector4.Zero, Vector4.One) * 255f;
            (bytes[i * 4], bytes[(i * 4) + 1], bytes[(i * 4) + 2], bytes[(i * 4) + 3]) = ((byte)p.X, (byte)p.Y, (byte)p.Z, (byte)p.W);
        }

        return bytes;
    }
}
