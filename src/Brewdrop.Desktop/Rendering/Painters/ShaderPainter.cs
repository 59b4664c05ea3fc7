using System.Numerics;

namespace Brewdrop.Desktop.Rendering.Painters;

/// <summary>
/// Draws a sprite family with its own shader on one quad. The quad reaches past the sprite by
/// <c>extent - 1</c> half short sides on every side, room for shadows, auras and corks.
/// </summary>
internal sealed class ShaderPainter(QuadBatch batch, SpriteShader shader, float extent, Func<SpriteDraw, Vector2>? parameters = null) : ISpritePainter
{
    /// <inheritdoc/>
    public bool MovesWithTime => shader.MovesWithTime;

    /// <inheritdoc/>
    public void Paint(in SpriteDraw draw)
    {
        if (draw.Tint.A <= 0.002f || draw.Size.X < 0.5f || draw.Size.Y < 0.5f)
        {
            return;
        }

        var pad = (extent - 1f) * MathF.Min(draw.Size.X, draw.Size.Y);
        var quad = draw.Size + new Vector2(pad, pad);
        shader.Draw(batch, draw.Centre, quad, draw.Rotation, draw.Tint, draw.Time, draw.Seed, parameters?.Invoke(draw) ?? Vector2.Zero);
    }
}
