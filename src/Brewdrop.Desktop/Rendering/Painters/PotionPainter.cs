using System.Numerics;
using Brewdrop.Engine.Physics;

namespace Brewdrop.Desktop.Rendering.Painters;

/// <summary>
/// A potion of one tier: its glass, rim, band and stopper baked once per size and colour step, and what stays
/// level in the world or moves (shadow, liquid, bubbles, light, sparkles) drawn live under it, in one quad
/// that batches with every other potion; of the quad, only the part the tier's art reaches is drawn.
/// </summary>
internal sealed class PotionPainter(SpriteShader shader, PotionCells cells, QuadBatch batch, int tier) : ISpritePainter
{
    // The baked half's cell goes to the shader in steps of 64 above the tier.
    private const int CellStep = 64;
    private const float Extent = 1.5f;

    // How far potion.glsl paints from the centre, in halves of the potion's short side (its body is the circle of
    // radius 1): the shadow, turned any way, within this circle; above it the stopper, up to each tier's top; the
    // top tier's aura and its sparkles out to the quad's edge.
    private const float ShadowReach = 1.29f;
    private const int TopTier = 10;
    private static readonly float[] StopperTops = [1.28f, 1.28f, 1.28f, 1.32f, 1.32f, 1.32f, 1.4f, 1.4f, 1.4f, 1.47f, Extent];

    // Pixels the drawn part reaches past the art, for its edges' smoothing.
    private const float Margin = 1f;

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
        var number = cells.Find(tier, Quad(stepped), Stepped(draw.Tint), out var page);
        shader.Draw(batch, page, draw.Centre, Quad(draw.Size), draw.Rotation, draw.Tint, draw.Time, draw.Seed, new Vector2(tier + (CellStep * number), Agitation(draw)), Cut(tier, draw.Size));
    }

    // The quad a potion drawn at a size takes, in pixels: its art reaches past the body on every side.
    private static Vector2 Quad(Vector2 size) => size + new Vector2((Extent - 1f) * MathF.Min(size.X, size.Y));

    // The part of its quad that the art of a potion of a tier, drawn at a size, reaches.
    private static QuadCut Cut(int tier, Vector2 size)
    {
        var quad = Quad(size);
        var unit = 0.5f * MathF.Min(size.X, size.Y);
        var reach = ((tier == TopTier ? Extent : ShadowReach) * unit) + Margin;
        var top = (StopperTops[tier] * unit) + Margin;
        return new QuadCut(MathF.Min(reach, 0.5f * quad.X), MathF.Min(reach, 0.5f * quad.Y), MathF.Min(top, 0.5f * quad.Y), reach * MathF.Sqrt(2f));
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
