using System.Globalization;
using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Board;

/// <summary>Turns drags on the full-screen input surface into moves of the dropper, and the end of a drag into a drop.</summary>
public sealed class ScreenControl : Component, IDragHandler
{
    public UiText? debugText;
    public Vector2 dragStart;
    public Vector2 dragPosition;
    public float horizontalLimit = 1f;
    public bool isDragging;

    /// <inheritdoc/>
    public void OnBeginDrag(PointerEvent pointer)
    {
        var world = ToWorld(pointer.Position);
        dragStart = world;
        dragPosition.X = Math.Clamp(world.X, -horizontalLimit, horizontalLimit);
        ElementHolder.Instance?.MoveTo(dragPosition.X);
        isDragging = true;
    }

    /// <inheritdoc/>
    public void OnDrag(PointerEvent pointer)
    {
        var world = ToWorld(pointer.Position);
        dragPosition = new Vector2(Math.Clamp(world.X, -horizontalLimit, horizontalLimit), world.Y);
        if (debugText != null)
        {
            debugText.Text = string.Create(CultureInfo.InvariantCulture, $"{dragPosition.X:0.00} {dragPosition.Y:0.00} - {dragStart.X}");
        }

        ElementHolder.Instance?.MoveTo(dragPosition.X);
    }

    /// <inheritdoc/>
    public void OnEndDrag(PointerEvent pointer)
    {
        ElementHolder.Instance?.Drop();
        isDragging = false;
    }

    private Vector2 ToWorld(Vector2 screen) => Scene.MainCamera?.ScreenToWorld(screen) ?? screen;
}
