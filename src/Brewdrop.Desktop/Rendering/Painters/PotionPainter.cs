using System.Numerics;
using Brewdrop.Engine.Physics;

namespace Brewdrop.Desktop.Rendering.Painters;

/// <summary>
/// A potion of one tier: its glass, rim, band and stopper baked once per size and colour step, and what stays
/// level in the world or moves (shadow, liquid, bubbles, light, sparkles) drawn live under it, in one quad
/// that batches with every other potion.
/// </summary>
internal sealed class PotionPainter(SpriteShader shader, PotionCells cells, QuadBatch batch, int tier) : ISpritePainter
{
    // The baked half's cell goes to the shader in steps of 64 above the tier.
    private const int CellStep = 64;
    private const float Extent = 1.5f;

    // The glass, rim and lip take a little of the liquid's colour: a baked half serves colours this close.
    private const int ColourSteps = 16;

    /// <inheritdoc/>
    public bool MovesWithTime => shader.MovesWithTime;

    /// <inheritdoc/>
    public void Paint(in SpriteDraw draw)
    {
        if (draw.Tint.A <= 0.002f || draw.Size.X < 0.5f || draw.Size.Y < 0.5f)
        {
            return;
        }

        var stepped = SpriteAtlas.StepSize(draw.Size);
        var bakedQuad = stepped + new Vector2((Extent - 1f) * MathF.Min(stepped.X, stepped.Y));
        var number = cells.Find(tier, bakedQuad, Stepped(draw.Tint), out var page);
        var quad = draw.Size + new Vector2((Extent - 1f) * MathF.Min(draw.Size.X, draw.Size.Y));
        shader.Draw(batch, page, draw.Centre, quad, draw.Rotation, draw.Tint, draw.Time, draw.Seed, new Vector2(tier + (CellStep * number), Agitation(draw)));
    }

    private static Raylib_cs.Color Stepped(Engine.Rendering.Color tint)
    {
        static byte Step(float channel) => (byte)(MathF.Round(Math.Clamp(channel, 0f, 1f) * (ColourSteps - 1)) * 255f / (ColourSteps - 1));
        return new Raylib_cs.Color(Step(tint.R), Step(tint.G), Step(tint.B), (byte)255);
    }

    // A falling or knocked potion sloshes more.
    private static float Agitation(in SpriteDraw draw) =>
        draw.Source.GetComponent<Rigidbody2D>() is { } body ? Math.Clamp(body.Velocity.Length() / 6f, 0f, 1f) : 0f;
}
