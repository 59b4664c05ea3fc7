/*
 * Builds the template that AttractNearestEffect copies, moves to the origin and destroys after its
 * delay. The attraction writes both ends into the root's line; ArcFlicker then reads them to place
 * the sparks and redraw the bolt.
 */
using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;

namespace Brewdrop.Effects.Attraction;

/// <summary>The arc an attraction draws to its target: a faint straight halo, a jagged bolt that flickers over it, and sparks at both ends.</summary>
public static class ElectricArc
{
    private static readonly Color Halo = Color.FromHex("#5CD6FF").WithAlpha(0.3f);
    private static readonly Color Core = Color.FromHex("#F2FDFF");
    private static readonly Color Edge = Color.FromHex("#8BE6FF");

    /// <summary>The template: its root carries the two-point line whose ends the attraction sets.</summary>
    public static ObjectTemplate Create() => new("Electric arc", root =>
    {
        // Must sit on the root: the attraction looks there for the line to set.
        var halo = root.AddComponent<LineRenderer>();
        halo.Points.Add(Vector2.Zero);
        halo.Points.Add(Vector2.Zero);
        halo.StartWidth = 0.26f;
        halo.EndWidth = 0.26f;
        // Holds only until the first redraw, which sets the alpha to 0.15 + 0.25 × brightness, so
        // 0.2875 to 0.4.
        halo.StartColor = Halo;
        halo.EndColor = Halo;
        halo.SortingOrder = 44;

        // Gets no points or widths here; each redraw fills them in, ten points for nine segments.
        var bolt = root.Scene.CreateObject("bolt", root.Transform).AddComponent<LineRenderer>();
        bolt.StartColor = Core;
        bolt.EndColor = Edge;
        bolt.SortingOrder = 45;

        var flicker = root.AddComponent<ArcFlicker>();
        flicker.halo = halo;
        flicker.bolt = bolt;
        flicker.startSparks = Sparks(root, "sparks-start");
        flicker.endSparks = Sparks(root, "sparks-end");
    });

    private static ParticleSystem Sparks(GameObject root, string name)
    {
        var sparks = root.Scene.CreateObject(name, root.Transform).AddComponent<ParticleSystem>();
        sparks.MaxParticles = 16;
        sparks.BurstCount = 6;
        // 45 a second living 0.18 s keeps about 8 alive; with the burst of 6 that stays under the
        // cap of 16.
        sparks.RateOverTime = 45f;
        sparks.StartLifetime = 0.18f;
        sparks.StartSpeed = new FloatRange(0.6f, 1.8f);
        sparks.StartSize = new FloatRange(0.05f, 0.12f);
        sparks.ShapeRadius = 0.05f;
        // Matches the arc's delay and flicker, which also run unscaled.
        sparks.UseUnscaledTime = true;
        sparks.StartColor = Edge;
        sparks.Sprite = new Sprite("particle", Vector2.One);
        sparks.SortingOrder = 46;
        sparks.ColorOverLifetime = new Gradient(
            [new GradientColorKey(Color.White, 0f), new GradientColorKey(Color.White, 1f)],
            [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f)]);
        return sparks;
    }
}
