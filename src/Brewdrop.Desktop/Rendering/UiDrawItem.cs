using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Desktop.Rendering;

/// <summary>One UI image or text to draw: its rectangle, the opacity its canvas groups leave it, its canvas's pixels per reference unit and the scaling above it.</summary>
/// <param name="Graphic">The <see cref="UiImage"/> or <see cref="UiText"/>.</param>
/// <param name="Rect">The rectangle it fills.</param>
/// <param name="Alpha">The product of the canvas groups' alphas above it.</param>
/// <param name="Scale">Its canvas's pixels per reference unit.</param>
/// <param name="Transform">The scaling of it and its parents.</param>
internal readonly record struct UiDrawItem(Component Graphic, UiRect Rect, float Alpha, float Scale, UiTransform Transform)
{
    /// <summary>Where it lands on the surface once the scaling above it is applied: its centre and size in pixels.</summary>
    public (Vector2 Centre, Vector2 Size) Placed
    {
        get
        {
            var (topLeft, size) = Rect.ScreenRect;
            return (Transform.Apply(topLeft + (size * 0.5f)), size * Transform.Scale);
        }
    }
}
