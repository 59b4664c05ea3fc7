using Raylib_cs;

namespace Brewdrop.Desktop.Rendering;

/// <summary>The few textures drawn many times a frame (particles, line bodies and joints), made once at start-up.</summary>
internal sealed class BakedTextures : IDisposable
{
    private const int Resolution = 64;

    /// <summary>White with a soft round falloff.</summary>
    public Texture2D Glow { get; } = Bake(Resolution, Resolution, static (x, y) =>
    {
        var r = Radius(x, y);
        return MathF.Exp(-r * r * 5.5f) * (1f - SmoothEdge(r, 1f));
    });

    /// <summary>A white disc with an anti-aliased edge.</summary>
    public Texture2D Disc { get; } = Bake(Resolution, Resolution, static (x, y) => 1f - SmoothEdge(Radius(x, y), 0.94f));

    /// <summary>A white band across v, with anti-aliased edges; u runs along a line.</summary>
    public Texture2D Band { get; } = Bake(4, Resolution, static (_, y) => 1f - SmoothEdge(MathF.Abs((2f * y) - 1f), 0.94f));

    /// <summary>A mote of the room: a faint soft disc with a fine brighter ring at half the quad's radius.</summary>
    public Texture2D Mote { get; } = Bake(Resolution, Resolution, static (x, y) =>
    {
        // In the mote's radii: the disc's edge at 1, its soft glow out to 2.
        var d = (2f * Radius(x, y)) - 1f;
        var disc = 0.12f * (1f - SmoothStep(-1f, 1f, d));
        var ring = 0.18f * Math.Clamp(0.5f - ((MathF.Abs(d) - 0.09f) * 16f), 0f, 1f);
        return disc + (ring * (1f - disc));
    });

    /// <summary>Unloads the textures.</summary>
    public void Dispose()
    {
        Raylib.UnloadTexture(Glow);
        Raylib.UnloadTexture(Disc);
        Raylib.UnloadTexture(Band);
        Raylib.UnloadTexture(Mote);
    }

    private static float Radius(float x, float y) => MathF.Sqrt(((2f * x) - 1f) * ((2f * x) - 1f) + (((2f * y) - 1f) * ((2f * y) - 1f)));

    private static float SmoothEdge(float r, float edge) => Math.Clamp((r - edge) / (1f - edge + 0.0001f), 0f, 1f);

    private static float SmoothStep(float from, float to, float x)
    {
        var t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    private static unsafe Texture2D Bake(int width, int height, Func<float, float, float> alpha)
    {
        var levels = MipLevels(width, height);
        var pixels = new byte[MipChainBytes(width, height, levels)];
        for (var j = 0; j < height; j++)
        {
            for (var i = 0; i < width; i++)
            {
                var a = Math.Clamp(alpha((i + 0.5f) / width, (j + 0.5f) / height), 0f, 1f);
                var k = ((j * width) + i) * 4;
                pixels[k] = pixels[k + 1] = pixels[k + 2] = 255;
                pixels[k + 3] = (byte)MathF.Round(a * 255f);
            }
        }

        FillMipChain(pixels, width, height, levels);
        fixed (byte* data = pixels)
        {
            // The smaller levels come made: a software renderer takes a long while over its first mipmap generation.
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }

    /// <summary>Levels down to one pixel, as OpenGL counts them: each half the one above, no side below 1.</summary>
    internal static int MipLevels(int width, int height) => 1 + (int)Math.Log2(Math.Max(width, height));

    /// <summary>Bytes of RGBA for every level, one after the other.</summary>
    internal static int MipChainBytes(int width, int height, int levels)
    {
        var bytes = 0;
        for (var level = 0; level < levels; level++)
        {
            bytes += width * height * 4;
            (width, height) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        }

        return bytes;
    }

    /// <summary>Fills the levels after the first (already in place), each the average of the 2×2 (or 2×1) pixels above it.</summary>
    internal static void FillMipChain(Span<byte> chain, int width, int height, int levels)
    {
        var source = 0;
        for (var level = 1; level < levels; level++)
        {
            var (w, h) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
            var target = source + (width * height * 4);
            for (var y = 0; y < h; y++)
            {
                for (var x = 0; x < w; x++)
                {
                    for (var c = 0; c < 4; c++)
                    {
                        var sum = 0;
                        var count = 0;
                        for (var dy = 0; dy < Math.Min(2, height); dy++)
                        {
                            for (var dx = 0; dx < Math.Min(2, width); dx++)
                            {
                                sum += chain[source + (((((y * 2) + dy) * width) + (x * 2) + dx) * 4) + c];
                                count++;
                            }
                        }

                        chain[target + (((y * w) + x) * 4) + c] = (byte)((sum + (count / 2)) / count);
                    }
                }
            }

            source = target;
            (width, height) = (w, h);
        }
    }
}
