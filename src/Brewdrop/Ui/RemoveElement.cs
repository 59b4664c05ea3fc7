using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Ui;

/// <summary>A button that removes the last page of the carousel of its canvas.</summary>
public sealed class RemoveElement : Component
{
    /// <inheritdoc/>
    protected override void Awake()
    {
        if (GetComponent<UiButton>() is { } button)
        {
            button.OnClick += RemovePage;
        }
    }

    private void RemovePage() => CarouselFinder.InCanvasOf(this)?.RemoveLastPage();
}
