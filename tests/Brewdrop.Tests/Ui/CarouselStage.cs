using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;
using Brewdrop.Ui;

namespace Brewdrop.Tests.Ui;

/// <summary>
/// A 1080x1920 scene (reference units are pixels) with a full-width carousel of equal pages, each with a
/// button, over a backdrop that counts the taps falling through. Frames are 1/60 s of scaled time.
/// </summary>
internal sealed class CarouselStage
{
    public const float PageWidth = 1080f;
    public const float ViewTop = 800f;
    public const float FrameSeconds = 1f / 60f;

    public CarouselStage(int pages, bool loopPages = false, int startPage = 0)
    {
        Scene.Screen.Resize(1080, 1920);
        var canvas = Scene.CreateObject("canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UiRect>();
        var backdrop = Image("backdrop", canvas.Transform, Vector2.Zero, new Vector2(1080, 1920));
        backdrop.GameObject.AddComponent<UiButton>().OnClick += () => BackdropTaps++;

        var view = Image("view", canvas.Transform, new Vector2(0, ViewTop), new Vector2(PageWidth, 300));
        view.Color = Engine.Rendering.Color.Clear;
        var content = Scene.CreateObject("content", view.Transform).AddComponent<UiRect>();
        content.AnchorMin = content.AnchorMax = content.Pivot = Vector2.Zero;
        content.SizeDelta = new Vector2(0, 300);
        content.GameObject.AddComponent<GridLayout>().CellSize = new Vector2(PageWidth, 300);
        for (var i = 0; i < pages; i++)
        {
            var page = Image("page" + i, content.Transform, Vector2.Zero, Vector2.One);
            page.GameObject.AddComponent<LayoutElement>();
            var index = i;
            Image("banner", page.Transform, new Vector2(90, 40), new Vector2(900, 220)).GameObject.AddComponent<UiButton>().OnClick += () => Taps.Add(index);
        }

        Container = content;
        view.GameObject.AddComponent<ScrollView>().Content = content;
        view.GameObject.AddComponent<CanvasGroup>();
        Snap = view.GameObject.AddComponent(new ScrollSnap { loopPages = loopPages, startPage = startPage });
        Snap.onPageChosen += Chosen.Add;
        Snap.onSnapFinished += () => SnapsFinished++;
        Frame();
    }

    public Scene Scene { get; } = new();

    public ScrollSnap Snap { get; }

    public UiRect Container { get; }

    public List<int> Chosen { get; } = [];

    public List<int> Taps { get; } = [];

    public int BackdropTaps { get; private set; }

    public int SnapsFinished { get; private set; }

    public float ContainerX => Container.AnchoredPosition.X;

    /// <summary>The names of the pages in container order, active or not.</summary>
    public string Order => string.Join(" ", Enumerable.Range(0, Container.Transform.ChildCount).Select(i => Container.Transform.GetChild(i).GameObject.Name));

    public void Frame() => Scene.Step(FrameSeconds);

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Frame();
        }
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / FrameSeconds));

    /// <summary>
    /// A drag by <paramref name="dx"/> pixels (negative to the left) in steps of at most <paramref name="step"/>
    /// pixels a frame, released where it ends; at 1/60 s a frame, 16 px a frame is just under the flick speed.
    /// </summary>
    public void Drag(float dx, float step = 10f, float fromX = 540f)
    {
        var y = ViewTop + 150f;
        Scene.Ui.PointerDown(new Vector2(fromX, y));
        Frame();
        var moved = 0f;
        while (MathF.Abs(dx - moved) > 0.0001f)
        {
            moved += Math.Clamp(dx - moved, -step, step);
            Scene.Ui.PointerMove(new Vector2(fromX + moved, y));
            Frame();
        }

        Scene.Ui.PointerUp(new Vector2(fromX + dx, y));
        Frame();
    }

    public void Tap(float x, float y)
    {
        Scene.Ui.PointerDown(new Vector2(x, y));
        Scene.Ui.PointerUp(new Vector2(x, y));
        Frame();
    }

    /// <summary>Frames until the running snap ends (at most two seconds of them).</summary>
    public void Settle()
    {
        for (var i = 0; i < 120 && Snap.isSnapping; i++)
        {
            Frame();
        }
    }

    private UiImage Image(string name, Transform parent, Vector2 topLeft, Vector2 size)
    {
        var rect = Scene.CreateObject(name, parent).AddComponent<UiRect>();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = topLeft;
        rect.SizeDelta = size;
        return rect.GameObject.AddComponent<UiImage>();
    }
}
