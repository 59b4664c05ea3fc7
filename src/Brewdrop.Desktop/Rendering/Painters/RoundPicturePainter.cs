using System.Numerics;
using Brewdrop.Engine.Rendering;
using Brewdrop.Engine.Ui;
using Raylib_cs;

namespace Brewdrop.Desktop.Rendering.Painters;

/// <summary>
/// Draws a sprite's downloaded picture cut to a circle, from the middle square of the picture. The last
/// picture's texture is kept; a new picture replaces it, so nothing piles up on the GPU.
/// </summary>
internal sealed class RoundPicturePainter(SpriteShader shader) : ISpritePainter
{
    private readonly int size = Raylib.GetShaderLocation(shader.Shader, "uSize");
    private readonly int square = Raylib.GetShaderLocation(shader.Shader, "uParams");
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
        var side = Math.Min(picture.Width, picture.Height);
        var source = new Rectangle((picture.Width - side) / 2f, (picture.Height - side) / 2f, side, side);
        var quad = new Vector2(MathF.Min(draw.Size.X, draw.Size.Y));
        Raylib.BeginShaderMode(shader.Shader);
        Raylib.SetShaderValue(shader.Shader, size, quad, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader.Shader, square, new Vector4(source.X / picture.Width, source.Y / picture.Height, side / (float)picture.Width, side / (float)picture.Height), ShaderUniformDataType.Vec4);
        Raylib.DrawTexturePro(texture, source, new Rectangle(draw.Centre.X, draw.Centre.Y, quad.X, quad.Y), quad * 0.5f, -draw.Rotation, RaylibColors.From(draw.Tint));
        Raylib.EndShaderMode();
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

        fixed (byte* data = picture.Rgba)
        {
            var image = new Image { Data = data, Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }

        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        uploaded = picture;
    }
}
