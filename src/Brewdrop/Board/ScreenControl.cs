using System.Globalization;
using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Board;

/// <summary>Turns drags on the full-screen input surface into moves of the dropper, and the end of a drag into a drop; keyboard aim moves it the same way.</summary>
public sealed class ScreenControl : Component, IDragHandler
{
    public UiText? debugText;
    public Vector2 dragStart;
    public Vector2 dragPosition;
    public float horizontalLimit = 1f;
    public bool isDragging;

    /// <summary>The dropper that the drags move and drop.</summary>
    public ElementHolder? holder;

    /// <inheritdoc/>
    public void OnBeginDrag(PointerEvent pointer)
    {
        var world = ToWorld(pointer.Position);
        dragStart = world;
        dragPosition.X = AimAt(world.X);
        isDragging = true;
    }

    /// <inheritdoc/>
    public void OnDrag(PointerEvent pointer)
    {
        var world = ToWorld(pointer.Position);
        dragPosition = new Vector2(AimAt(world.X), world.Y);
        if (debugText != null)
        {
            debugText.Text = string.Create(CultureInfo.InvariantCulture, $"{dragPosition.X:0.00} {dragPosition.Y:0.00} - {dragStart.X}");
        }
    }

    /// <inheritdoc/>
    public void OnEndDrag(PointerEvent pointer)
    {
        holder?.Drop();
        isDragging = false;
    }

    /// <summary>Moves the dropper to a world x kept between the walls; returns the x it went to.</summary>
    public float AimAt(float worldX)
    {
        var x = Math.Clamp(worldX, -horizontalLimit, horizontalLimit);
        holder?.MoveTo(x);
        return x;
    }

    private Vector2 ToWorld(Vector2 screen) => Scene.MainCamera?.ScreenToWorld(screen) ?? screen;
}
