/*
 * Checks the bubble inside a potion's liquid by comparing window shots of the same still potion
 * with the bubble hidden, narrow and wide. BubbleWorld poses the potion, Changed lists the pixels
 * that differ from the shot without a bubble, and Extent measures the box around them. The
 * constants tie the view's scale to the window's pixels, so the limits in the test follow from the
 * potion's size.
 */
using System.Numerics;
using Brewdrop.Content;
using Brewdrop.Desktop.Contracts;
using Brewdrop.Desktop.Tests.Windowing;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Physics;
using Brewdrop.Feedback.Potion;
using Brewdrop.Samples;

namespace Brewdrop.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class PotionBubbleTests
{
    // A potion four units across in a view eight units high: 120 pixels a unit, its centre in the middle of the window.
    private const float PotionSize = 4f;
    private const float PixelsPerUnit = 120f;
    private const int CentreX = 270;
    private const int CentreY = 480;

    [SkippableTheory]
    [InlineData(2)]
    [InlineData(9)]
    public void The_bubble_in_the_liquid_shows_and_swells_across_without_growing_taller(int tier)
    {
        var without = WindowShot.Take(new BubbleWorld(tier, null));
        var narrow = Changed(without, WindowShot.Take(new BubbleWorld(tier, 1f)));
        var wide = Changed(without, WindowShot.Take(new BubbleWorld(tier, 3f)));

        // These counts come before Extent, whose Max and Min would throw on an empty list.
        Assert.True(narrow.Count >= 40, $"{narrow.Count} pixels show the bubble at its narrowest");
        Assert.True(wide.Count > narrow.Count);

        // Every pixel it changes lies in the liquid: under the lowest the surface wobbles to, within the glass.
        var radius = PotionSize / 2f * PixelsPerUnit;
        // Rows count downwards, so the liquid lies at larger Y. The radius is 2 × 120 = 240
        // pixels, which puts this line at 480 - 36 = 444 and the liquid's edge 213.6 pixels from
        // the centre.
        var surfaceLow = CentreY - (0.15f * radius);
        var liquidEdge = 0.89f * radius;
        Assert.All(narrow.Concat(wide), p =>
        {
            Assert.True(p.Y > surfaceLow, $"({p.X}, {p.Y}) is above the liquid");
            Assert.True(Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(CentreX, CentreY)) < liquidEdge, $"({p.X}, {p.Y}) is outside the liquid");
        });

        var (narrowWidth, narrowHeight) = Extent(narrow);
        var (wideWidth, wideHeight) = Extent(wide);
        // The scale goes from 1 to 3 across and stays 1 upwards: a bubble 20 pixels wide must
        // become 50 to 66 wide, its height within 3 pixels of before.
        Assert.InRange(wideWidth, 2.5f * narrowWidth, 3.3f * narrowWidth);
        Assert.InRange(wideHeight, narrowHeight - 3, narrowHeight + 3);
    }

    private static List<(int X, int Y)> Changed(WindowShot before, WindowShot after)
    {
        var changed = new List<(int, int)>();
        for (var y = 0; y < 960; y++)
        {
            for (var x = 0; x < 540; x++)
            {
                var (r0, g0, b0) = before.At(x, y);
                var (r1, g1, b1) = after.At(x, y);
                // The three channels' differences are summed, so a change of 8 in each, exactly
                // 24, is still ignored.
                if (Math.Abs(r1 - r0) + Math.Abs(g1 - g0) + Math.Abs(b1 - b0) > 24)
                {
                    changed.Add((x, y));
                }
            }
        }

        return changed;
    }

    /// <summary>
    /// Both end pixels count, hence the + 1: a single pixel measures 1×1.
    /// </summary>
    private static (int Width, int Height) Extent(List<(int X, int Y)> pixels) =>
        (pixels.Max(p => p.X) - pixels.Min(p => p.X) + 1, pixels.Max(p => p.Y) - pixels.Min(p => p.Y) + 1);

    // A still potion of the game's own template, upright in the middle of the view; its bubble held at a width, or hidden.
    private sealed class BubbleWorld : IHostedWorld
    {
        public BubbleWorld(int tier, float? swell)
        {
            // Half the view's height in units: 960 / 120 / 2 = 4.
            Scene = ShowcaseStage.Create(new SceneOptions { Seed = 1 }, 960f / PixelsPerUnit / 2f);
            var kinds = PotionKinds.Create();
            var potion = Scene.Instantiate(PotionTemplates.Create(kinds)[tier]);
            potion.Transform.UniformScale = PotionSize;
            // With a fixed seed, a kinematic body and the inner behaviour disabled, the shots are
            // meant to differ in the bubble alone.
            potion.GetComponent<Rigidbody2D>()!.IsKinematic = true;
            var inside = potion.GetComponent<InnerPotionBehaviour>()!;
            inside.Enabled = false;
            var bubble = inside.bubble!;
            bubble.GameObject.SetActive(swell != null);
            bubble.LocalScale = new Vector2(swell ?? 1f, 1f);
        }

        public Scene Scene { get; }

        public string Summary() => "bubble";
    }
}
