using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Randomness;
using Brewdrop.Engine.Rendering;

namespace Brewdrop.Effects.Attraction;

/// <summary>
/// Redraws the bolt between the halo's two ends as a fresh zig-zag many times a second, with a flickering width
/// and brightness, and keeps the sparks at the ends. It runs on real time, like the arc's own delay.
/// </summary>
public sealed class ArcFlicker : Component
{
    public LineRenderer? halo;
    public LineRenderer? bolt;
    public ParticleSystem? startSparks;
    public ParticleSystem? endSparks;
    public int segments = 9;
    public float jitter = 0.2f;
    public float jitterPerUnit = 0.12f;
    public float redrawSeconds = 0.035f;

    // The arc's looks draw from a source of their own, so they never shift the game's seeded draws.
    private static readonly RandomSource Looks = new(4127);

    private float sinceRedraw;

    /// <inheritdoc/>
    protected override void Start()
    {
        if (halo == null || halo.Points.Count < 2)
        {
            return;
        }

        Place(startSparks, halo.Points[0]);
        Place(endSparks, halo.Points[1]);
        Redraw();
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        sinceRedraw += Scene.Clock.UnscaledDeltaTime;
        if (sinceRedraw >= redrawSeconds)
        {
            sinceRedraw = 0f;
            Redraw();
        }
    }

    private static void Place(ParticleSystem? sparks, Vector2 at)
    {
        if (sparks != null)
        {
            sparks.Transform.Position = at;
            sparks.Play();
        }
    }

    private void Redraw()
    {
        if (halo == null || bolt == null || halo.Points.Count < 2)
        {
            return;
        }

        var from = halo.Points[0];
        var to = halo.Points[1];
        var along = to - from;
        var length = along.Length();
        var side = length > 0f ? new Vector2(-along.Y, along.X) / length : Vector2.Zero;
        var reach = MathF.Min(jitter, length * jitterPerUnit);
        var points = bolt.Points;
        points.Clear();
        for (var i = 0; i <= segments; i++)
        {
            var t = i / (float)segments;

            // The bolt is pinned at both ends and wildest in the middle.
            var swing = MathF.Sin(MathF.PI * t) * reach * Looks.Range(-1f, 1f);
            points.Add(from + (along * t) + (side * swing));
        }

        bolt.StartWidth = Looks.Range(0.05f, 0.1f);
        bolt.EndWidth = bolt.StartWidth * 0.7f;
        var brightness = Looks.Range(0.55f, 1f);
        bolt.StartColor = bolt.StartColor.WithAlpha(brightness);
        bolt.EndColor = bolt.EndColor.WithAlpha(brightness);
        halo.StartColor = halo.StartColor.WithAlpha(0.15f + (0.25f * brightness));
        halo.EndColor = halo.StartColor;
    }
}
