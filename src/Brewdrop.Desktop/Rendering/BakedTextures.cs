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
        var pixels = new byte[width * height * 4];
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

        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }
}
