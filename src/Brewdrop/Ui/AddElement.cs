using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Ui;

/// <summary>A button that appends a copy of its page template to the carousel of its canvas.</summary>
public sealed class AddElement : Component
{
    /// <summary>The page copied on every click; its root carries the layout element.</summary>
    public ObjectTemplate? pageTemplate;

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (GetComponent<UiButton>() is { } button)
        {
            button.OnClick += AddPage;
        }
    }

    private void AddPage()
    {
        if (pageTemplate == null || CarouselFinder.InCanvasOf(this) is not { } carousel)
        {
            return;
        }

        var copy = Scene.Instantiate(pageTemplate);
        if (copy.GetComponent<LayoutElement>() is not { } page)
        {
            Scene.Log.Warn($"The page template '{pageTemplate.Name}' has no layout element; no page is added.");
            Scene.Destroy(copy);
            return;
        }

        carousel.AppendPage(page);
    }
}
