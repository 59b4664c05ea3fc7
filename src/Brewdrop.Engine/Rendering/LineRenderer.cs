using System.Numerics;

namespace Brewdrop.Engine.Rendering;

/// <summary>A polyline through world points, its width and colour blended from the first point to the last.</summary>
public sealed class LineRenderer : Core.Component
{
    /// <summary>The points in world units, in drawing order; fewer than two draw nothing.</summary>
    public List<Vector2> Points { get; } = [];

    /// <summary>Width at the first point, in world units.</summary>
    public float StartWidth { get; set; } = 0.1f;

    /// <summary>Width at the last point, in world units.</summary>
    public float EndWidth { get; set; } = 0.1f;

    /// <summary>Colour at the first point.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour at the last point.</summary>
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Draw order among renderers; higher draws later (on top).</summary>
    public int SortingOrder { get; set; }

    /// <summary>Width at a fraction 0..1 of the way along the points (by index, not by length).</summary>
    public float WidthAt(float t) => StartWidth + ((EndWidth - StartWidth) * Math.Clamp(t, 0f, 1f));

    /// <summary>Colour at a fraction 0..1 of the way along the points (by index, not by length).</summary>
    public Color ColorAt(float t) => Color.Lerp(StartColor, EndColor, t);
}
