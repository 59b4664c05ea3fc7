using System.Numerics;
using Brewdrop.Engine.Rendering;

namespace Brewdrop.Desktop.Rendering.Painters;

/// <summary>
/// A potion of one kind drawn small as an icon: the world's potion painters for its glass, smile and eyes,
/// laid out as on a potion in play, its liquid the kind's colour times the tint.
/// </summary>
internal sealed class PotionIconPainter(Color liquid, ISpritePainter glass, ISpritePainter face, ISpritePainter eye, ISpritePainter pupil) : ISpritePainter
{
    /// <inheritdoc/>
    public bool MovesWithTime => glass.MovesWithTime || face.MovesWithTime || eye.MovesWithTime || pupil.MovesWithTime;

    /// <inheritdoc/>
    public void Paint(in SpriteDraw draw)
    {
        // The body leaves room in the box for the neck and stopper above it.
        var diameter = MathF.Min(draw.Size.X, draw.Size.Y) * 0.74f;
        var centre = draw.Centre + new Vector2(0f, 0.1f * diameter);
        var white = Color.White.WithAlpha(draw.Tint.A);
        glass.Paint(draw with { Centre = centre, Size = new Vector2(diameter), Tint = (liquid * draw.Tint).WithAlpha(draw.Tint.A) });
        face.Paint(draw with { Centre = centre + new Vector2(0f, 0.13f * diameter), Size = new Vector2(0.42f, 0.22f) * diameter, Tint = white });
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var eyeCentre = centre + (new Vector2(0.17f * side, -0.08f) * diameter);
            eye.Paint(draw with { Centre = eyeCentre, Size = new Vector2(0.2f * diameter), Tint = white });
            pupil.Paint(draw with { Centre = eyeCentre + new Vector2(0f, 0.015f * diameter), Size = new Vector2(0.1f * diameter), Tint = white });
        }
    }
}
