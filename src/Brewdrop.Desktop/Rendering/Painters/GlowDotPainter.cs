using System.Numerics;
using Raylib_cs;

namespace Brewdrop.Desktop.Rendering.Painters;

/// <summary>A soft glowing dot of the tint's colour: a wide halo with a paler core. Batches, so particles stay cheap.</summary>
internal sealed class GlowDotPainter(Texture2D glow, QuadBatch batch) : ISpritePainter
{
    /// <inheritdoc/>
    public bool MovesWithTime => false;

    /// <inheritdoc/>
    public void Paint(in SpriteDraw draw) => Paint(draw.Centre, MathF.Max(draw.Size.X, draw.Size.Y), draw.Tint);

    /// <summary>Draws one dot whose bright part is about <paramref name="diameter"/> pixels across.</summary>
    public void Paint(Vector2 centre, float diameter, Engine.Rendering.Color colour)
    {
        if (colour.A <= 0.002f || diameter < 0.25f)
        {
            return;
        }

        batch.UseDefault();
        Quad(centre, diameter * 1.9f, colour.WithAlpha(colour.A * 0.55f));
        var core = Engine.Rendering.Color.Lerp(colour, Engine.Rendering.Color.White, 0.55f).WithAlpha(colour.A);
        Quad(centre, diameter * 0.8f, core);
    }

    private void Quad(Vector2 centre, float size, Engine.Rendering.Color colour) =>
        Raylib.DrawTexturePro(
            glow,
            new Rectangle(0, 0, glow.Width, glow.Height),
            new Rectangle(centre.X - (size * 0.5f), centre.Y - (size * 0.5f), size, size),
            Vector2.Zero,
            0f,
            RaylibColors.From(colour));
}
