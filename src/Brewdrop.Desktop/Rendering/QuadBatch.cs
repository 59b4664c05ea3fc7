using System.Numerics;
using Raylib_cs;

namespace Brewdrop.Desktop.Rendering;

/// <summary>
/// Feeds quads into raylib's batch and keeps track of the sprite shader in use, so quads of one shader and
/// one texture go out in one draw call. A sprite's own values ride on its vertices, never on uniforms: only
/// a change of shader, texture or clock breaks the batch.
/// </summary>
internal sealed class QuadBatch
{
    private SpriteShader? active;
    private float activeTime = float.NaN;

    /// <summary>Switches back to raylib's default shader, for its own drawing (textures, text, shapes).</summary>
    public void UseDefault()
    {
        if (active != null)
        {
            Raylib.EndShaderMode();
            active = null;
        }
    }

    /// <summary>Switches to a sprite shader whose clock reads the given seconds.</summary>
    public void Use(SpriteShader shader, float seconds)
    {
        if (active != shader)
        {
            Raylib.BeginShaderMode(shader.Shader);
            active = shader;
            activeTime = float.NaN;
        }

        if (activeTime != seconds)
        {
            // A uniform is state of the whole draw: the quads queued so far keep their clock.
            Rlgl.DrawRenderBatchActive();
            shader.SetTime(seconds);
            activeTime = seconds;
        }
    }

    /// <summary>
    /// Queues one quad of a size centred on a point, turned counter-clockwise on screen, sampling a part of a
    /// texture (0..1 coordinates) in a colour; <paramref name="sprite"/> goes to the shader with every vertex:
    /// x and y as the normal's ratios to its z of 1, z as the corners' depth.
    /// </summary>
    public static void Quad(uint texture, Vector2 centre, Vector2 size, float rotationDegrees, Rectangle source, Raylib_cs.Color colour, Vector3 sprite)
    {
        var (sin, cos) = MathF.SinCos(-rotationDegrees * MathF.PI / 180f);
        var right = new Vector2(cos, sin) * (0.5f * size.X);
        var down = new Vector2(-sin, cos) * (0.5f * size.Y);
        var topLeft = centre - right - down;
        var bottomLeft = centre - right + down;
        var bottomRight = centre + right + down;
        var topRight = centre + right - down;

        // Wound as raylib's own quads, which it draws with back faces culled.
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Normal3f(sprite.X, sprite.Y, 1f);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        Rlgl.TexCoord2f(source.X, source.Y);
        Rlgl.Vertex3f(topLeft.X, topLeft.Y, sprite.Z);
        Rlgl.TexCoord2f(source.X, source.Y + source.Height);
        Rlgl.Vertex3f(bottomLeft.X, bottomLeft.Y, sprite.Z);
        Rlgl.TexCoord2f(source.X + source.Width, source.Y + source.Height);
        Rlgl.Vertex3f(bottomRight.X, bottomRight.Y, sprite.Z);
        Rlgl.TexCoord2f(source.X + source.Width, source.Y);
        Rlgl.Vertex3f(topRight.X, topRight.Y, sprite.Z);
        Rlgl.End();
    }

    /// <summary>
    /// Queues what a cut keeps of a quad placed as <see cref="Quad"/> places one, sampling all of a texture, as three
    /// quads of the same batch: what the sprite never paints costs no pixels.
    /// </summary>
    public static void CutQuad(uint texture, Vector2 centre, Vector2 size, float rotationDegrees, Raylib_cs.Color colour, Vector3 sprite, in QuadCut cut)
    {
        var (sin, cos) = MathF.SinCos(-rotationDegrees * MathF.PI / 180f);
        var right = new Vector2(cos, sin);
        var up = new Vector2(sin, -cos);

        // The corners' cuts stay within the rectangle's edges, so the outline never crosses itself.
        var corner = MathF.Min(MathF.Max(cut.Corner, MathF.Max(cut.Side, MathF.Max(cut.Top, cut.Bottom))), cut.Side + MathF.Min(cut.Top, cut.Bottom));
        Span<Vector2> outline =
        [
            new(cut.Top - corner, cut.Top),
            new(corner - cut.Top, cut.Top),
            new(cut.Side, corner - cut.Side),
            new(cut.Side, cut.Side - corner),
            new(corner - cut.Bottom, -cut.Bottom),
            new(cut.Bottom - corner, -cut.Bottom),
            new(-cut.Side, cut.Side - corner),
            new(-cut.Side, corner - cut.Side),
        ];

        // The band above the sides, the band between them and the band below, each wound as raylib's own quads.
        ReadOnlySpan<int> order = [0, 7, 2, 1, 7, 6, 3, 2, 6, 5, 4, 3];
        Rlgl.SetTexture(texture);
        Rlgl.CheckRenderBatchLimit(order.Length);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Normal3f(sprite.X, sprite.Y, 1f);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        foreach (var index in order)
        {
            var point = outline[index];
            var at = centre + (right * point.X) + (up * point.Y);
            Rlgl.TexCoord2f(0.5f + (point.X / size.X), 0.5f - (point.Y / size.Y));
            Rlgl.Vertex3f(at.X, at.Y, sprite.Z);
        }

        Rlgl.End();
    }

    /// <summary>Ends the frame's drawing in raylib's default shader.</summary>
    public void EndFrame() => UseDefault();
}
