using System.Numerics;
using Brewdrop.Engine.Rendering;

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

    /// <summary>A UI image filling its rectangle, its colour's alpha times what its canvas groups leave.</summary>
    public static SpriteDraw Place(in UiDrawItem item, float seed)
    {
        var (topLeft, size) = item.Rect.ScreenRect;
        var colour = item.Image.Color;
        return new SpriteDraw(
            topLeft + (size * 0.5f),
            size,
            0f,
            colour.WithAlpha(colour.A * item.Alpha),
            item.Scale,
            item.Image.Scene.Clock.UnscaledTime,
            seed,
            item.Image.GameObject);
    }
}
