using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Desktop.Rendering;

/// <summary>
/// The UI images and texts that draw this frame, in order: canvases by sort order, in a canvas parents before
/// children and siblings in order, and an object's image under its text. Each carries the opacity of its
/// canvas groups, its canvas's scale and the local scales of its rectangle and those above it.
/// </summary>
internal sealed class UiDrawList
{
    private readonly List<Canvas> canvases = [];
    private readonly List<UiDrawItem> items = [];

    /// <summary>The images and texts in drawing order, as of the last <see cref="Collect"/>.</summary>
    public IReadOnlyList<UiDrawItem> Items => items;

    /// <summary>Walks every active canvas of the scene.</summary>
    public void Collect(Scene scene)
    {
        items.Clear();
        canvases.Clear();
        scene.Ui.GetCanvasesInDrawOrder(canvases);
        foreach (var canvas in canvases)
        {
            Walk(canvas.Transform, canvas.ScaleFactor, 1f, UiTransform.Identity, isCanvasRoot: true);
        }
    }

    private void Walk(Transform node, float scale, float alpha, UiTransform transform, bool isCanvasRoot)
    {
        var gameObject = node.GameObject;
        if (!gameObject.ActiveSelf || !gameObject.IsAlive)
        {
            return;
        }

        // A nested canvas draws in its own sort order, from the canvas list.
        if (!isCanvasRoot && gameObject.GetComponent<Canvas>() is { Enabled: true })
        {
            return;
        }

        if (gameObject.GetComponent<CanvasGroup>() is { Enabled: true } group)
        {
            alpha *= group.Alpha;
        }

        if (alpha <= 0f)
        {
            return;
        }

        if (gameObject.GetComponent<UiRect>() is { } rect)
        {
            var (topLeft, size) = rect.ScreenRect;
            transform = transform.ScaledAbout(topLeft + (size * 0.5f), node.LocalScale);
            if (gameObject.GetComponent<UiImage>() is { Enabled: true } image)
            {
                items.Add(new UiDrawItem(image, rect, alpha, scale, transform));
            }

            if (gameObject.GetComponent<UiText>() is { Enabled: true, Text.Length: > 0 } text)
            {
                items.Add(new UiDrawItem(text, rect, alpha, scale, transform));
            }
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            Walk(node.GetChild(i), scale, alpha, transform, isCanvasRoot: false);
        }
    }
}
