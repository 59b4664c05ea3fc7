using Brewdrop.Desktop.Contracts;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;
using Raylib_cs;

namespace Brewdrop.Desktop.Rendering;

/// <summary>
/// Draws the keyboard focus: a gold rounded outline just outside the focused button, edged in dark ink so it
/// reads on gold buttons, pale cards and the dark field alike.
/// </summary>
internal static class FocusRingPainter
{
    private static readonly Color Gold = new(255, 200, 87, 255);
    private static readonly Color Edge = new(42, 22, 64, 230);

    // In surface pixels per 1080 of width, so the ring keeps its weight at every window size.
    private const float Gap = 10f;
    private const float Thickness = 12f;
    private const float EdgeThickness = 5f;

    /// <summary>The surface width the ring's measures are given for.</summary>
    public const float ReferenceWidth = 1080f;

    /// <summary>How far the ring reaches out of its button, in pixels per <see cref="ReferenceWidth"/> of surface: the gap, the gold band and an ink edge on each side of it.</summary>
    public const float Reach = Gap + Thickness + (2f * EdgeThickness);

    /// <summary>Draws the ring over the surface when the scene's focus shows one.</summary>
    public static void Draw(Scene scene, SurfaceRect surface)
    {
        if (scene.Ui.Focus.RingRect is not { } ring)
        {
            return;
        }

        var unit = surface.Width / ReferenceWidth;
        var gap = Gap * unit;
        var thick = MathF.Max(Thickness * unit, 2f);
        var edge = MathF.Max(EdgeThickness * unit, 1f);
        var roundness = IsRoundedRectangle(scene.Ui.Focus.Focused) ? 0.35f : 1f;
        var outer = Grow(ring.Position.X + surface.X, ring.Position.Y + surface.Y, ring.Size.X, ring.Size.Y, gap + thick + edge);
        var inner = Grow(ring.Position.X + surface.X, ring.Position.Y + surface.Y, ring.Size.X, ring.Size.Y, gap);
        var band = Grow(ring.Position.X + surface.X, ring.Position.Y + surface.Y, ring.Size.X, ring.Size.Y, gap + edge);
        Raylib.DrawRectangleRoundedLinesEx(outer, roundness, 24, edge, Edge);
        Raylib.DrawRectangleRoundedLinesEx(inner, roundness, 24, edge, Edge);
        Raylib.DrawRectangleRoundedLinesEx(band, roundness, 24, thick, Gold);
    }

    // Pills and circles get a fully round ring; a rounded rectangle a gentler corner.
    private static bool IsRoundedRectangle(UiButton? button) =>
        button?.GetComponent<UiImage>()?.Sprite?.Name == "round-rect";

    private static Rectangle Grow(float x, float y, float width, float height, float by) =>
        new(x - by, y - by, width + (2f * by), height + (2f * by));
}
