using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Desktop.Rendering;

/// <summary>
/// The UI images and texts that draw this frame, in order: canvases by sort order, in a canvas parents before
/// children and siblings in order, and an object's image under its text. Each carries the opacity of its
/// canvas groups, its canvas's scale and the local scales of its rectangle and those above it. An opaque
/// plain image over the whole surface hides all drawn before it, the world too.
/// </summary>
internal sealed class UiDrawList
{
    private readonly List<Canvas> canvases = [];
    private readonly List<UiDrawItem> items = [];

    // A colour this close to opaque writes the same bytes as opaque.
    private const float OpaqueAlpha = 1f - (0.5f / 255f);

    /// <summary>The images and texts in drawing order, as of the last <see cref="Collect"/>.</summary>
    public IReadOnlyList<UiDrawItem> Items => items;

    /// <summary>The index of the last opaque plain image filling the surface, from which drawing starts; -1 when none does.</summary>
    public int CoverIndex { get; private set; }

    /// <summary>Whether an item is a plain image (no sprite) reaching over every edge of a surface of that size.</summary>
    public static bool FillsScreen(in UiDrawItem item, Vector2 screen)
    {
        if (item.Graphic is not UiImage { Sprite: null })
        {
            return false;
        }

        var (centre, size) = item.Placed;
        return FillsScreen(centre, size, screen);
    }

    /// <summary>Whether a rectangle of a centre and size in pixels reaches over every edge of a surface of that size.</summary>
    public static bool FillsScreen(Vector2 centre, Vector2 size, Vector2 screen)
    {
        var min = centre - (size * 0.5f);
        var max = centre + (size * 0.5f);
        return min.X <= 0.5f && min.Y <= 0.5f && max.X >= screen.X - 0.5f && max.Y >= screen.Y - 0.5f;
    }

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

        CoverIndex = FindCover(new Vector2(scene.Screen.Width, scene.Screen.Height));
    }

    private int FindCover(Vector2 screen)
    {
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (item.Graphic is UiImage image && image.Color.A * item.Alpha >= OpaqueAlpha && FillsScreen(item, screen))
            {
                return i;
            }
        }

        return -1;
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
