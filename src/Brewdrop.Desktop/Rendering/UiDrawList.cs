using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Desktop.Rendering;

/// <summary>
/// The UI images that draw this frame, in order: canvases by sort order, and in a canvas parents before
/// children and siblings in order. Each carries the opacity of its canvas groups and its canvas's scale.
/// </summary>
internal sealed class UiDrawList
{
    private readonly List<Canvas> canvases = [];
    private readonly List<UiDrawItem> items = [];

    /// <summary>The images in drawing order, as of the last <see cref="Collect"/>.</summary>
    public IReadOnlyList<UiDrawItem> Items => items;

    /// <summary>Walks every active canvas of the scene.</summary>
    public void Collect(Scene scene)
    {
        items.Clear();
        canvases.Clear();
        scene.Ui.GetCanvasesInDrawOrder(canvases);
        foreach (var canvas in canvases)
        {
            Walk(canvas.Transform, canvas.ScaleFactor, 1f, isCanvasRoot: true);
        }
    }

    private void Walk(Transform node, float scale, float alpha, bool isCanvasRoot)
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

        if (gameObject.GetComponent<UiImage>() is { Enabled: true } image && gameObject.GetComponent<UiRect>() is { } rect)
        {
            items.Add(new UiDrawItem(image, rect, alpha, scale));
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            Walk(node.GetChild(i), scale, alpha, isCanvasRoot: false);
        }
    }
}
