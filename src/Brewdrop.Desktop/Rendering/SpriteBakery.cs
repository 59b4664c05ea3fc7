using System.Numerics;
using Raylib_cs;

namespace Brewdrop.Desktop.Rendering;

/// <summary>
/// Renders a sprite shader once into a texture of its own, at the pixel size it is drawn at, so what does
/// not move costs one texture lookup a pixel instead of the whole shader every frame.
/// </summary>
internal sealed class SpriteBakery(QuadBatch batch, FrameTarget target)
{
    private const int GlOne = 1;
    private const int GlZero = 0;
    private const int GlFuncAdd = 0x8006;

    /// <summary>The bakes done here and the wipes of the atlas baked into.</summary>
    public BakeCounts Counts { get; } = new();

    /// <summary>A texture of the shader's quad at a size in pixels, with straight alpha, its rows bottom up.</summary>
    public RenderTexture2D Bake(SpriteShader shader, int width, int height, float seed, Vector2 parameters)
    {
        var texture = NewTarget(width, height);
        BakeInto(texture, new Rectangle(0, 0, width, height), shader, Engine.Rendering.Color.White, seed, parameters);
        return texture;
    }

    /// <summary>A transparent texture to bake into.</summary>
    public RenderTexture2D NewTarget(int width, int height)
    {
        batch.UseDefault();
        target.Suspend();
        var texture = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture.Texture, TextureWrap.Clamp);
        Raylib.BeginTextureMode(texture);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        Raylib.EndTextureMode();
        target.Resume();
        return texture;
    }

    /// <summary>Renders the shader's quad, unturned, over a rectangle (pixels from the top-left) of a texture.</summary>
    public void BakeInto(RenderTexture2D texture, Rectangle cell, SpriteShader shader, Engine.Rendering.Color tint, float seed, Vector2 parameters)
    {
        batch.UseDefault();
        target.Suspend();
        Raylib.BeginTextureMode(texture);

        // The shader's colour and alpha are written as they come, not blended over what is there.
        Rlgl.SetBlendFactors(GlOne, GlZero, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.Custom);
        var size = new Vector2(cell.Width, cell.Height);
        shader.Draw(batch, new Vector2(cell.X, cell.Y) + (size * 0.5f), size, 0f, tint, 0f, seed, parameters);
        batch.UseDefault();
        Rlgl.DrawRenderBatchActive();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        target.Resume();
        Counts.CountBake();
    }
}
