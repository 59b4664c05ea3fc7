using System.Numerics;
using Brewdrop.Engine.Rendering;
using Raylib_cs;

namespace Brewdrop.Desktop.Rendering.Painters;

/// <summary>Draws a line renderer as soft-edged quads between its points, with round joints and caps.</summary>
internal sealed class LinePainter(BakedTextures textures, QuadBatch batch)
{
    /// <summary>Draws the line through the camera.</summary>
    public void Paint(LineRenderer line, Camera camera)
    {
        var points = line.Points;
        var last = points.Count - 1;
        var ppu = camera.PixelsPerUnit;
        batch.UseDefault();
        Rlgl.SetTexture(textures.Band.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < last; i++)
        {
            var a = camera.WorldToScreen(points[i]);
            var b = camera.WorldToScreen(points[i + 1]);
            var along = b - a;
            if (along.LengthSquared() < 1e-6f)
            {
                continue;
            }

            var normal = Vector2.Normalize(new Vector2(-along.Y, along.X));
            var ta = (float)i / last;
            var tb = (float)(i + 1) / last;
            var na = normal * (0.5f * line.WidthAt(ta) * ppu);
            var nb = normal * (0.5f * line.WidthAt(tb) * ppu);
            // Wound like raylib's own quads: the batch is drawn later with back faces culled, so turning culling
            // off around these calls would not reach the draw.
            Vertex(a - na, 0, 1, line.ColorAt(ta));
            Vertex(a + na, 0, 0, line.ColorAt(ta));
            Vertex(b + nb, 1, 0, line.ColorAt(tb));
            Vertex(b - nb, 1, 1, line.ColorAt(tb));
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
        for (var i = 0; i <= last; i++)
        {
            var t = (float)i / last;
            var size = line.WidthAt(t) * ppu;
            var centre = camera.WorldToScreen(points[i]);
            Raylib.DrawTexturePro(
                textures.Disc,
                new Rectangle(0, 0, textures.Disc.Width, textures.Disc.Height),
                new Rectangle(centre.X - (size * 0.5f), centre.Y - (size * 0.5f), size, size),
                Vector2.Zero,
                0f,
                RaylibColors.From(line.ColorAt(t)));
        }
    }

    private static void Vertex(Vector2 at, float u, float v, Engine.Rendering.Color colour)
    {
        var c = RaylibColors.From(colour);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(at.X, at.Y);
    }
}
