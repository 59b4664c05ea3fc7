using System.Numerics;
using Brewdrop.Engine.Rendering;
using Brewdrop.Engine.Ui;
using Raylib_cs;

namespace Brewdrop.Desktop.Rendering.Painters;

/// <summary>
/// Draws a sprite's downloaded picture as a disc: the middle square of the picture, cut round with a soft
/// edge and a thin light rim when it is uploaded. The last picture's texture is kept; a new picture
/// replaces it, so nothing piles up on the GPU.
/// </summary>
internal sealed class RoundPicturePainter : ISpritePainter
{
    // Pictures are shown small: a larger one is scaled down to this side before it is cut and uploaded.
    private const int MaxSide = 256;

    private Picture? uploaded;
    private Texture2D texture;

    /// <inheritdoc/>
    public void Paint(in SpriteDraw draw)
    {
        var picture = (draw.Source.GetComponent<UiImage>()?.Sprite ?? draw.Source.GetComponent<SpriteRenderer>()?.Sprite)?.Picture;
        if (picture == null || draw.Tint.A <= 0.002f || draw.Size.X < 0.5f || draw.Size.Y < 0.5f)
        {
            return;
        }

        Upload(picture);
        var side = MathF.Min(draw.Size.X, draw.Size.Y);
        Raylib.DrawTexturePro(
            texture,
            new Rectangle(0, 0, texture.Width, texture.Height),
            new Rectangle(draw.Centre.X, draw.Centre.Y, side, side),
            new Vector2(side * 0.5f),
            -draw.Rotation,
            RaylibColors.From(draw.Tint));
    }

    /// <summary>The middle square of a picture as a disc: outside it clear, a soft edge and a light rim inside it.</summary>
    public static Picture Disc(Picture picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        var crop = Math.Min(picture.Width, picture.Height);
        var side = Math.Min(crop, MaxSide);
        var left = (picture.Width - crop) / 2;
        var top = (picture.Height - crop) / 2;
        var source = picture.Rgba;
        var square = new byte[crop * crop * 4];
        for (var y = 0; y < crop; y++)
        {
            source.Slice((((top + y) * picture.Width) + left) * 4, crop * 4).CopyTo(square.AsSpan(y * crop * 4));
        }

        var scaled = side == crop ? new Picture(crop, crop, square) : PictureScaler.Bilinear(new Picture(crop, crop, square), side, side);
        var disc = scaled.Rgba.ToArray();
        var radius = side / 2f;
        var rim = Math.Max(1.5f, side / 48f);
        for (var y = 0; y < side; y++)
        {
            for (var x = 0; x < side; x++)
            {
                var distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(radius));
                var inside = Math.Clamp(radius - distance, 0f, 1f);
                var light = 0.5f * Math.Clamp(1f - (MathF.Abs(radius - rim - distance) / rim), 0f, 1f);
                var at = ((y * side) + x) * 4;
                for (var c = 0; c < 3; c++)
                {
                    disc[at + c] = (byte)MathF.Round(disc[at + c] + ((255 - disc[at + c]) * light));
                }

                disc[at + 3] = (byte)MathF.Round(disc[at + 3] * inside);
            }
        }

        return new Picture(side, side, disc);
    }

    private unsafe void Upload(Picture picture)
    {
        if (ReferenceEquals(picture, uploaded))
        {
            return;
        }

        if (uploaded != null)
        {
            Raylib.UnloadTexture(texture);
        }

        var disc = Disc(picture);
        fixed (byte* data = disc.Rgba)
        {
            var image = new Image { Data = data, Width = disc.Width, Height = disc.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }

        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        uploaded = picture;
    }
}
