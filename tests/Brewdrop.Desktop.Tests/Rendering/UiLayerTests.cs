/*
 * Draws a blue fill and a white square over a world with a red background, then reads pixels back
 * from a real window's screenshot. CoveredWorld builds that scene for a given fill alpha;
 * WindowShot runs it and gives the colours.
 */
using System.Numerics;
using Brewdrop.Desktop.Contracts;
using Brewdrop.Desktop.Tests.Windowing;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;
using Brewdrop.Engine.Ui;
using Brewdrop.Samples;

namespace Brewdrop.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class UiLayerTests
{
    [SkippableTheory]
    [InlineData(1f, 0, 0, 255)]
    [InlineData(0.5f, 128, 0, 128)]
    public void A_screen_fill_is_square_to_the_corners_and_an_opaque_one_hides_the_world(float alpha, int red, int green, int blue)
    {
        var shot = WindowShot.Take(new CoveredWorld(alpha));

        // Blue over the red world, at every corner pixel as in the middle; the white square drawn over the fill shows.
        foreach (var (x, y) in (ReadOnlySpan<(int, int)>)[(0, 0), (539, 0), (0, 959), (539, 959), (270, 700)])
        {
            var (r, g, b) = shot.At(x, y);
            // At alpha 0.5 the blend is 0.5 * 255 = 127.5 in both red and blue, hence 128 within a
            // tolerance of 2; green is in neither colour and must be exactly 0.
            Assert.True(Math.Abs(r - red) <= 2 && g == green && Math.Abs(b - blue) <= 2, $"({x}, {y}) is ({r}, {g}, {b})");
        }

        Assert.Equal((255, 255, 255), shot.At(270, 480));
    }

    private sealed class CoveredWorld : IHostedWorld
    {
        public CoveredWorld(float alpha)
        {
            Scene = new Scene(new SceneOptions { Seed = 1 });
            Scene.CreateObject("Camera").AddComponent<Camera>().Background = new Color(1f, 0f, 0f, 1f);
            var canvas = ShowcaseUi.Canvas(Scene);
            var fill = ShowcaseUi.Image(Scene, canvas, "Fill", null, new Color(0f, 0f, 1f, alpha), Vector2.Zero, Vector2.Zero, Vector2.Zero);
            // Stretching replaces the zero size passed above, so the fill follows the canvas to
            // the edges of the window.
            fill.GetComponent<UiRect>()!.StretchToParent();
            ShowcaseUi.Image(Scene, canvas, "Square", null, Color.White, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f));
        }

        public Scene Scene { get; }

        public string Summary() => "covered";
    }
}
