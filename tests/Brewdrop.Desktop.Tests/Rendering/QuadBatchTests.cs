using System.Numerics;
using Brewdrop.Desktop.Rendering;
using Brewdrop.Desktop.Tests.Windowing;
using Brewdrop.Testing.Desktop;
using Raylib_cs;

namespace Brewdrop.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class QuadBatchTests
{
    private const int Side = 200;
    private const int Texels = 64;
    private const int TexelStep = 4;

    // Pixels a point must lie inside or outside the cut's outline to be sure of its side, whatever the rasteriser does at the edge.
    private const float Clearance = 1.5f;

    // A potion's cut (the stopper's top under the shadow's reach) and the top tier's (its sides at the quad's edge).
    [SkippableTheory]
    [InlineData(0f, 52f, 52f, 50f, 73f)]
    [InlineData(30f, 52f, 52f, 50f, 73f)]
    [InlineData(90f, 52f, 52f, 50f, 73f)]
    [InlineData(212f, 52f, 52f, 50f, 73f)]
    [InlineData(0f, 60f, 60f, 60f, 85f)]
    [InlineData(135f, 60f, 60f, 60f, 85f)]
    public void A_cut_quad_shows_what_the_whole_quad_shows_within_the_octagon_of_its_cut_and_nothing_beyond(float rotation, float side, float bottom, float top, float corner)
    {
        TestDisplay.Require();
        var cut = new QuadCut(side, bottom, top, corner);
        var (whole, image) = Draw(rotation, cut);
        try
        {
            var (sin, cos) = MathF.SinCos(-rotation * MathF.PI / 180f);
            var right = new Vector2(cos, sin);
            var up = new Vector2(sin, -cos);
            var centre = new Vector2(Side / 2f);
            for (var y = -Side / 2f; y <= Side / 2f; y++)
            {
                for (var x = -Side / 2f; x <= Side / 2f; x++)
                {
                    var reach = Outside(cut, x, y);
                    if (MathF.Abs(reach) < Clearance)
                    {
                        continue;
                    }

                    var at = centre + (right * x) + (up * y);
                    var (px, py) = ((int)at.X, (int)at.Y);
                    if (px < 0 || py < 0 || px >= Side || py >= Side)
                    {
                        continue;
                    }

                    var shown = Raylib.GetImageColor(image, px, py);
                    var expected = reach < 0 ? Raylib.GetImageColor(whole, px, py) : new Color(0, 0, 0, 0);
                    Assert.True(Near(shown, expected), $"({x}, {y}) of the quad, {reach:F1} px outside the cut, is {shown} where the whole quad leaves {expected}");
                }
            }
        }
        finally
        {
            Raylib.UnloadImage(whole);
            Raylib.UnloadImage(image);
        }
    }

    // Where a texel's edge runs through a pixel, the two drawings may sample the texels either side.
    private static bool Near(Color a, Color b) =>
        Math.Abs(a.R - b.R) <= TexelStep && Math.Abs(a.G - b.G) <= TexelStep && a.B == b.B && a.A == b.A;

    // How far a point of the quad (y up) lies outside the cut, in pixels along the outline's nearest side; negative inside.
    private static float Outside(in QuadCut cut, float x, float y) =>
        MathF.Max(
            MathF.Max(MathF.Abs(x) - cut.Side, MathF.Max(y - cut.Top, -y - cut.Bottom)),
            (MathF.Abs(x) + MathF.Abs(y) - cut.Corner) / MathF.Sqrt(2f));

    // The whole quad and the cut one drawn over nothing in the middle of square targets, read back rows from the top; the
    // texture they sample runs red across and green down, so a part sampled from the wrong place shows.
    private static (Image Whole, Image Cut) Draw(float rotation, QuadCut cut)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(64, 64, "Cut quads");
        try
        {
            var ramp = Raylib.GenImageColor(Texels, Texels, Color.Blank);
            for (var y = 0; y < Texels; y++)
            {
                for (var x = 0; x < Texels; x++)
                {
                    Raylib.ImageDrawPixel(ref ramp, x, y, new Color(x * TexelStep, y * TexelStep, 0, 255));
                }
            }

            var texture = Raylib.LoadTextureFromImage(ramp);
            Raylib.UnloadImage(ramp);
            try
            {
                var centre = new Vector2(Side / 2f);
                var size = new Vector2(Side);
                var whole = Render(() => QuadBatch.Quad(texture.Id, centre, size, rotation, new Rectangle(0, 0, 1, 1), Color.White, Vector3.Zero));
                return (whole, Render(() => QuadBatch.CutQuad(texture.Id, centre, size, rotation, Color.White, Vector3.Zero, cut)));
            }
            finally
            {
                Raylib.UnloadTexture(texture);
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static Image Render(Action draw)
    {
        var target = Raylib.LoadRenderTexture(Side, Side);
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Color.Blank);
            draw();
            Rlgl.DrawRenderBatchActive();
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            Raylib.ImageFlipVertical(ref image);
            return image;
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }
}
