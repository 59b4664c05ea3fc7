using System.Numerics;
using Brewdrop.Engine.Rendering;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Ui;

/// <summary>A row of dots over a carousel, one per page that shows, the one in view lit; none for a single page.</summary>
public sealed class CarouselPageDots : Engine.Core.Component
{
    public ScrollSnap? carousel;
    public UiImage[] dots = [];

    /// <summary>The plate behind the dots, fitted to the dots that show; hidden with them.</summary>
    public UiImage? plate;

    public float spacing = 30f;
    public Color litColor = Color.White;
    public Color dimColor = Color.White.WithAlpha(0.4f);

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        var pages = carousel == null ? 0 : Math.Min(carousel.PageCount(), dots.Length);
        var lit = carousel == null ? 0 : Math.Clamp(carousel.currentPage, 0, Math.Max(pages - 1, 0));
        for (var i = 0; i < dots.Length; i++)
        {
            var shown = pages > 1 && i < pages;
            dots[i].GameObject.SetActive(shown);
            if (!shown || dots[i].GetComponent<UiRect>() is not { } rect)
            {
                continue;
            }

            rect.AnchoredPosition = new Vector2((i - ((pages - 1) / 2f)) * spacing, rect.AnchoredPosition.Y);
            dots[i].Color = i == lit ? litColor : dimColor;
        }

        if (plate != null)
        {
            plate.Enabled = pages > 1;
            if (plate.GetComponent<UiRect>() is { } plateRect)
            {
                plateRect.SizeDelta = new Vector2(pages * spacing, plateRect.SizeDelta.Y);
            }
        }
    }
}
