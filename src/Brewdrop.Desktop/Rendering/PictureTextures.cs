using System.Runtime.CompilerServices;
using Brewdrop.Engine.Rendering;
using Raylib_cs;

namespace Brewdrop.Desktop.Rendering;

/// <summary>
/// Draws pictures that came from outside the authored art (downloaded banners): each is uploaded once, on
/// the frame it is first drawn, and unloaded once it has not been drawn for a while or the picture is gone.
/// </summary>
internal sealed class PictureTextures : IDisposable
{
    // About two seconds at sixty frames: a carousel hidden for a game lets its textures go.
    private const int UnusedFramesBeforeUnload = 120;

    private readonly ConditionalWeakTable<Picture, Entry> byPicture = new();
    private readonly List<(WeakReference<Picture> Picture, Entry Entry)> uploaded = [];
    private long frame;

    /// <summary>The number of pictures on the GPU now.</summary>
    public int Count => uploaded.Count;

    /// <summary>Draws a picture stretched over a sprite's rectangle, tinted, with bilinear filtering.</summary>
    public void Paint(in SpriteDraw draw, Picture picture)
    {
        var entry = Upload(picture);
        entry.LastUsed = frame;
        var texture = entry.Texture;
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        var destination = new Rectangle(draw.Centre.X, draw.Centre.Y, draw.Size.X, draw.Size.Y);
        var origin = new System.Numerics.Vector2(draw.Size.X * 0.5f, draw.Size.Y * 0.5f);
        Raylib.DrawTexturePro(texture, source, destination, origin, -draw.Rotation, RaylibColors.From(draw.Tint));
    }

    /// <summary>Ends a frame: textures of pictures gone or not drawn lately are unloaded.</summary>
    public void EndFrame()
    {
        frame++;
        for (var i = uploaded.Count - 1; i >= 0; i--)
        {
            var (reference, entry) = uploaded[i];
            var alive = reference.TryGetTarget(out var picture);
            if (alive && frame - entry.LastUsed <= UnusedFramesBeforeUnload)
            {
                continue;
            }

            Raylib.UnloadTexture(entry.Texture);
            if (alive)
            {
                byPicture.Remove(picture!);
            }

            uploaded.RemoveAt(i);
        }
    }

    /// <summary>Unloads every texture.</summary>
    public void Dispose()
    {
        foreach (var (_, entry) in uploaded)
        {
            Raylib.UnloadTexture(entry.Texture);
        }

        uploaded.Clear();
        byPicture.Clear();
    }

    private unsafe Entry Upload(Picture picture)
    {
        if (byPicture.TryGetValue(picture, out var known))
        {
            return known;
        }

        Texture2D texture;
        fixed (byte* data = picture.Rgba)
        {
            var image = new Image { Data = data, Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        var entry = new Entry(texture) { LastUsed = frame };
        byPicture.Add(picture, entry);
        uploaded.Add((new WeakReference<Picture>(picture), entry));
        return entry;
    }

    private sealed class Entry(Texture2D texture)
    {
        public Texture2D Texture { get; } = texture;

        public long LastUsed { get; set; }
    }
}
