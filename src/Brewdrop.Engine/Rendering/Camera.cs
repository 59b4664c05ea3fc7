using System.Numerics;

namespace Brewdrop.Engine.Rendering;

/// <summary>An orthographic camera looking at its transform's position; the first one awake becomes the scene's main camera.</summary>
public sealed class Camera : Core.Component
{
    private float orthographicSize = 5f;

    /// <summary>Half the height of the view in world units; must be positive.</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            orthographicSize = value;
        }
    }

    /// <summary>Colour behind everything.</summary>
    public Color Background { get; set; } = Color.Black;

    /// <summary>Screen pixels per world unit at the current screen height.</summary>
    public float PixelsPerUnit => Scene.Screen.Height / (2f * orthographicSize);

    /// <summary>Width and height of the view in world units; the width follows the screen's aspect ratio.</summary>
    public Vector2 ViewSize => new Vector2(Scene.Screen.Width, Scene.Screen.Height) / PixelsPerUnit;

    /// <summary>Turns a screen point (pixels, y down) into a world point.</summary>
    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var fromCentre = screen - ScreenCentre;
        return Transform.Position + (new Vector2(fromCentre.X, -fromCentre.Y) / PixelsPerUnit);
    }

    /// <summary>Turns a world point into a screen point (pixels, y down).</summary>
    public Vector2 WorldToScreen(Vector2 world)
    {
        var fromEye = (world - Transform.Position) * PixelsPerUnit;
        return ScreenCentre + new Vector2(fromEye.X, -fromEye.Y);
    }

    /// <inheritdoc/>
    protected internal override void Awake() => Scene.MainCamera ??= this;

    /// <inheritdoc/>
    protected internal override void OnDestroy()
    {
        if (Scene.MainCamera == this)
        {
            Scene.MainCamera = null;
        }
    }

    private Vector2 ScreenCentre => new(Scene.Screen.Width * 0.5f, Scene.Screen.Height * 0.5f);
}
