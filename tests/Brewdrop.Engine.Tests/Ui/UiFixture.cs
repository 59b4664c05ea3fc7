using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Engine.Tests.Ui;

/// <summary>A 1080x1920 scene whose canvases match the screen, so reference units are pixels.</summary>
internal sealed class UiFixture
{
    public Scene Scene { get; } = new();

    public List<string> Log { get; } = [];

    public UiFixture() => Scene.Screen.Resize(1080, 1920);

    public Canvas AddCanvas(string name, int sortOrder)
    {
        var canvas = Scene.CreateObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An image with its top-left corner (from its parent's top-left) and size in pixels.</summary>
    public UiImage AddImage(Component parent, string name, float x, float y, float width, float height)
    {
        var rect = Scene.CreateObject(name, parent.Transform).AddComponent<UiRect>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(width, height);
        return rect.GameObject.AddComponent<UiImage>();
    }

    public PointerRecorder Record(Component target)
    {
        var recorder = target.GameObject.AddComponent<PointerRecorder>();
        recorder.Log = Log;
        return recorder;
    }

    public void Frame() => Scene.Step(1 / 60f);
}
