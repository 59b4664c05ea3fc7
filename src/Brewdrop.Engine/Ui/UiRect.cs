using System.Numerics;

namespace Brewdrop.Engine.Ui;

/// <summary>
/// A rectangle of a canvas, laid out in reference-resolution units from its parent's rectangle: anchors
/// and pivot in 0..1 with (0, 0) the top-left corner and y growing downwards.
/// </summary>
public sealed class UiRect : Core.Component
{
    /// <summary>Top-left anchor in the parent, 0..1.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    /// <summary>Bottom-right anchor in the parent, 0..1.</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point of this rectangle that sits at the anchored position, 0..1.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from the anchors, in reference units.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size added to the anchors' span, in reference units.</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>The rectangle on screen in pixels: top-left corner and size.</summary>
    public (Vector2 Position, Vector2 Size) ScreenRect => throw new NotImplementedException();

    /// <summary>The pivot's point on screen in pixels.</summary>
    public Vector2 ScreenPivot => throw new NotImplementedException();
}
