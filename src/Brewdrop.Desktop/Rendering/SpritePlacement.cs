using System.Numerics;
using Brewdrop.Engine.Rendering;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Desktop.Rendering;

/// <summary>Where sprites land on the surface: world renderers through the camera, UI images in their rectangles.</summary>
internal static class SpritePlacement
{
    /// <summary>A sprite renderer at its object's world position, rotation and lossy scale times the sprite's size.</summary>
    public static SpriteDraw Place(SpriteRenderer renderer, Camera camera, float seed)
    {
        var transform = renderer.Transform;
        var ppu = camera.PixelsPerUnit;
        var size = Vector2.Abs(transform.LossyScale * renderer.Sprite!.Size) * ppu;
        return new SpriteDraw(
            camera.WorldToScreen(transform.Position),
            size,
            transform.Rotation,
            renderer.Color,
            ppu,
            renderer.Scene.Clock.Time,
            seed,
            renderer.GameObject);
    }

    /// <summary>A UI image filling its rectangle as the scaling above it leaves it, its colour's alpha times what its canvas groups leave.</summary>
    public static SpriteDraw Place(in UiDrawItem item, UiImage image, float seed)
    {
        var (centre, size) = item.Placed;
        var colour = image.Color;
        var scale = item.Transform.Scale;
        return new SpriteDraw(
            centre,
            size,
            0f,
            colour.WithAlpha(colour.A * item.Alpha),
            item.Scale * 0.5f * (scale.X + scale.Y),
            image.Scene.Clock.UnscaledTime,
            seed,
            image.GameObject);
    }
}
