using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Desktop.Rendering;

/// <summary>Draws the UI canvases over the world, lowest sort order first; in a canvas, parents before children.</summary>
internal sealed class UiLayer(PainterSet painters, ObjectSeeds seeds)
{
    private readonly List<Canvas> canvases = [];

    /// <summary>Draws every active canvas of the scene.</summary>
    public void Draw(Scene scene)
    {
        scene.Ui.GetCanvasesInDrawOrder(canvases);
        foreach (var canvas in canvases)
        {
            DrawSubtree(canvas.Transform, canvas.ScaleFactor, 1f, isCanvasRoot: true, scene);
        }

        canvases.Clear();
    }

    private void DrawSubtree(Transform node, float scale, float alpha, bool isCanvasRoot, Scene scene)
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

        if (alpha <= 0.002f)
        {
            return;
        }

        if (gameObject.GetComponent<UiImage>() is { Enabled: true } image && gameObject.GetComponent<UiRect>() is { } rect)
        {
            var (topLeft, size) = rect.ScreenRect;
            var draw = new SpriteDraw(
                topLeft + (size * 0.5f),
                size,
                0f,
                image.Color.WithAlpha(image.Color.A * alpha),
                scale,
                scene.Clock.UnscaledTime,
                seeds.Of(gameObject),
                gameObject);
            var painter = image.Sprite == null ? painters.RoundedRect : painters.Resolve(image.Sprite.Name, scene.Log);
            painter.Paint(draw);
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            DrawSubtree(node.GetChild(i), scale, alpha, isCanvasRoot: false, scene);
        }
    }
}
