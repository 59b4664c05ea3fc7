using System.Numerics;
using Brewdrop.Engine.Core;

namespace Brewdrop.Engine.Ui;

/// <summary>
/// A window on a wider content rectangle that a drag slides sideways: the content follows the pointer
/// one to one while it is held and stays where it is let go. It needs an image on its object to catch the pointer.
/// </summary>
public sealed class ScrollView : Component, IDragHandler
{
    private float contentStartX;
    private float pressX;

    /// <summary>The rectangle that slides: its anchored x is the scroll position, in reference units.</summary>
    public UiRect? Content { get; set; }

    /// <summary>True between the press on the view and the release.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>The view's own width in reference units.</summary>
    public float ViewWidth
    {
        get
        {
            if (GetComponent<UiRect>() is not { } rect)
            {
                return 0f;
            }

            return rect.ScreenRect.Size.X / CanvasScale();
        }
    }

    /// <inheritdoc/>
    public void OnBeginDrag(PointerEvent pointer)
    {
        if (Content == null)
        {
            return;
        }

        IsDragging = true;
        contentStartX = Content.AnchoredPosition.X;
        pressX = pointer.Position.X;
    }

    /// <inheritdoc/>
    public void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging || Content == null)
        {
            return;
        }

        var x = contentStartX + ((pointer.Position.X - pressX) / CanvasScale());
        Content.AnchoredPosition = new Vector2(x, Content.AnchoredPosition.Y);
    }

    /// <inheritdoc/>
    public void OnEndDrag(PointerEvent pointer)
    {
        OnDrag(pointer);
        IsDragging = false;
    }

    /// <inheritdoc/>
    protected internal override void OnDisable() => IsDragging = false;

    private float CanvasScale()
    {
        var scale = GameObject.GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f;
        return scale > 0f ? scale : 1f;
    }
}
