using System.Numerics;

namespace Brewdrop.Engine.Rendering;

/// <summary>An orthographic camera looking at its transform's position; the first one awake becomes the scene's main camera.</summary>
public sealed class Camera : Core.Component
{
    /// <summary>Half the height of the view in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Colour behind everything.</summary>
    public Color Background { get; set; } = Color.Black;

    /// <summary>Turns a screen point (pixels, y down) into a world point.</summary>
    public Vector2 ScreenToWorld(Vector2 screen) => throw new NotImplementedException();

    /// <summary>Turns a world point into a screen point (pixels, y down).</summary>
    public Vector2 WorldToScreen(Vector2 world) => throw new NotImplementedException();
}
