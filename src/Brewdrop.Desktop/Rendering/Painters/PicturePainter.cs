using System.Numerics;
using Brewdrop.Engine.Rendering;
using Raylib_cs;

namespace Brewdrop.Desktop.Rendering.Painters;

/// <summary>
/// Draws pictures from outside the art filling their rectangles, or clipped to a circle for the name
/// "Picture.Round". Each picture is uploaded once, on its first draw, and unloaded once it has gone undrawn a while.
/// </summary>
internal sealed class PicturePainter(SpriteShader round, QuadBatch batch) : IDisposable
{
    /// <summary>The sprite name that clips a picture to a circle.</summary>
    public const string RoundName = "Picture.Round";

    // A picture left undrawn this many frames is taken to be gone (a closed panel, a replaced banner).
    private const int UnusedFrames = 120;

    private readonly Dictionary<Picture, (Texture2D Texture, int LastDrawn)> textures = new(ReferenceEqualityComparer.Instance);
    private readonly List<Picture> unused = [];
    private int frame;

    /// <summary>Whether a picture framed by that name changes with the draw's time.</summary>
    public bool MovesWithTime(string name) => name == RoundName && round.MovesWithTime;

    /// <summary>Draws a picture over the placed sprite, in its tint.</summary>
    public void Paint(in SpriteDraw draw, Picture picture, string name)
    {
        if (draw.Tint.A <= 0.002f || draw.Size.X < 0.5f || draw.Size.Y < 0.5f)
        {
            return;
        }

        var texture = TextureOf(picture);
        if (name == RoundName)
        {
            round.Draw(batch, texture.Id, draw.Centre, draw.Size, draw.Rotation, draw.Tint, draw.Time, draw.Seed, Vector2.Zero);
            return;
        }

        batch.UseDefault();
        QuadBatch.Quad(texture.Id, draw.Centre, draw.Size, draw.Rotation, new Rectangle(0, 0, 1, 1), RaylibColors.From(draw.Tint), Vector3.Zero);
    }

    /// <summary>Ends a frame: unloads the pictures that have gone undrawn too long.</summary>
    public void EndFrame()
    {
        frame++;
        foreach (var (picture, entry) in textures)
        {
            if (frame - entry.LastDrawn > UnusedFrames)
            {
                unused.Add(picture);
            }
        }

        if (unused.Count == 0)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        foreach (var picture in unused)
        {
            Raylib.UnloadTexture(textures[picture].Texture);
            textures.Remove(picture);
        }

        unused.Clear();
    }

    /// <summary>Unloads every picture.</summary>
    public void Dispose()
    {
        foreach (var (texture, _) in textures.Values)
        {
            Raylib.UnloadTexture(texture);
        }

        textures.Clear();
    }

    private unsafe Texture2D TextureOf(Picture picture)
    {
        if (textures.TryGetValue(picture, out var entry))
        {
            textures[picture] = entry with { LastDrawn = frame };
            return entry.Texture;
        }

        Texture2D texture;
        fixed (byte* pixels = picture.Rgba)
        {
            var image = new Image { Data = pixels, Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }

        // Banners and faces are often drawn smaller than they came: mipmaps keep them smooth.
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        textures[picture] = (texture, frame);
        return texture;
    }
}
