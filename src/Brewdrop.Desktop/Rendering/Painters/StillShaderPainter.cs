using System.Numerics;

namespace Brewdrop.Desktop.Rendering.Painters;

/// <summary>
/// A sprite family whose shader does not move with time: baked into the atlas once per size step (and per
/// colour, for shaders that paint in the tint) and then drawn as a textured quad that batches with the others.
/// </summary>
/// <param name="shader">The family's shader.</param>
/// <param name="atlas">Where the bakes go.</param>
/// <param name="batch">The batch the quads join.</param>
/// <param name="extent">How far the quad reaches past the sprite, as for a live shader.</param>
/// <param name="parameters">The family's parameters of a sprite.</param>
/// <param name="paintsInTint">The shader paints in the tint's colour, so each colour is its own bake; otherwise the bake is white times the tint.</param>
/// <param name="turns">The art turns with the sprite; a round shape lit from the world (a pupil) stays unturned.</param>
internal sealed class StillShaderPainter(
    SpriteShader shader,
    SpriteAtlas atlas,
    QuadBatch batch,
    float extent,
    Func<SpriteDraw, Vector2>? parameters = null,
    bool paintsInTint = false,
    bool turns = true) : ISpritePainter
{
    /// <inheritdoc/>
    public bool MovesWithTime => false;

    /// <inheritdoc/>
    public void Paint(in SpriteDraw draw)
    {
        if (draw.Tint.A <= 0.002f || draw.Size.X < 0.5f || draw.Size.Y < 0.5f)
        {
            return;
        }

        // Parameters that depend on the size are worked out at the baked size, so the bake matches its key.
        var stepped = SpriteAtlas.StepSize(draw.Size);
        var pad = (extent - 1f) * MathF.Min(stepped.X, stepped.Y);
        var bakedQuad = stepped + new Vector2(pad, pad);
        var values = parameters?.Invoke(draw with { Size = stepped }) ?? Vector2.Zero;
        values = new Vector2(SpriteAtlas.StepParameter(values.X), SpriteAtlas.StepParameter(values.Y));
        var colour = RaylibColors.From(draw.Tint);
        var (texture, source) = atlas.Get(shader, bakedQuad, paintsInTint ? colour with { A = 255 } : Raylib_cs.Color.White, values);

        var drawnPad = (extent - 1f) * MathF.Min(draw.Size.X, draw.Size.Y);
        var quad = draw.Size + new Vector2(drawnPad, drawnPad);
        batch.UseDefault();
        QuadBatch.Quad(texture, draw.Centre, quad, turns ? draw.Rotation : 0f, source, paintsInTint ? Raylib_cs.Color.White with { A = colour.A } : colour, Vector3.Zero);
    }
}
