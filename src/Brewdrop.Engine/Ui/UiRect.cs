using System.Numerics;
using Brewdrop.Engine.Core;

namespace Brewdrop.Engine.Ui;

/// <summary>
/// A rectangle of a canvas, laid out in reference-resolution units from its parent's rectangle: anchors
/// and pivot in 0..1 with (0, 0) the top-left corner and y growing downwards. The canvas's own rectangle
/// covers the screen; one with no rectangle between it and its canvas is laid out on the screen.
/// </summary>
public sealed class UiRect : Component
{
    /// <summary>Top-left anchor in the parent, 0..1.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    /// <summary>Bottom-right anchor in the parent, 0..1.</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point of this rectangle that sits at the anchored position, 0..1.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from the anchors' point under it, in reference units (y down).</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size added to the anchors' span, in reference units.</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>The rectangle on screen in pixels: top-left corner and size.</summary>
    public (Vector2 Position, Vector2 Size) ScreenRect
    {
        get
        {
            Layout(out var topLeft, out var size, out _);
            return (topLeft, size);
        }
    }

    /// <summary>The pivot's point on screen in pixels.</summary>
    public Vector2 ScreenPivot
    {
        get
        {
            Layout(out _, out _, out var pivot);
            return pivot;
        }
    }

    /// <summary>Sets both anchors to the parent's corners and the size delta to zero, so the rectangle fills its parent.</summary>
    public void StretchToParent()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>True when a screen point (pixels) lies inside the rectangle; the right and bottom edges are outside.</summary>
    public bool Contains(Vector2 screen)
    {
        var (topLeft, size) = ScreenRect;
        return screen.X >= topLeft.X && screen.Y >= topLeft.Y && screen.X < topLeft.X + size.X && screen.Y < topLeft.Y + size.Y;
    }

    private void Layout(out Vector2 topLeft, out Vector2 size, out Vector2 pivot)
    {
        var screen = new Vector2(Scene.Screen.Width, Scene.Screen.Height);
        if (GameObject.GetComponent<Canvas>() != null)
        {
            // The canvas covers the screen whatever its rectangle says.
            topLeft = Vector2.Zero;
            size = screen;
            pivot = Pivot * screen;
            return;
        }

        var (parentTopLeft, parentSize) = ParentRect(screen);
        var scale = GameObject.GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f;
        var anchorMin = parentTopLeft + (AnchorMin * parentSize);
        var anchorMax = parentTopLeft + (AnchorMax * parentSize);
        size = anchorMax - anchorMin + (SizeDelta * scale);
        pivot = Vector2.Lerp(anchorMin, anchorMax, Pivot) + (AnchoredPosition * scale);
        topLeft = pivot - (Pivot * size);
    }

    private (Vector2 Position, Vector2 Size) ParentRect(Vector2 screen)
    {
        for (var t = Transform.Parent; t != null; t = t.Parent)
        {
            var rect = t.GameObject.GetComponent<UiRect>();
            if (rect != null)
            {
                return rect.ScreenRect;
            }

            if (t.GameObject.GetComponent<Canvas>() != null)
            {
                break;
            }
        }

        return (Vector2.Zero, screen);
    }
}
