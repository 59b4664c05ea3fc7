using System.Numerics;
using Brewdrop.Desktop.Contracts;
using Brewdrop.Desktop.Rendering;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Diagnostics;
using Brewdrop.Engine.Rendering;
using Brewdrop.Engine.Ui;
using Brewdrop.Samples;

namespace Brewdrop.Desktop.Tests.Rendering;

public class FrameMemoryTests
{
    private const float Frame = 1f / FrameTiming.FramesPerSecond;

    // Each change acts on a stage whose frame was just drawn; it may describe frames of its own before the one judged.
    private static readonly Dictionary<string, Action<Stage>> Changes = new()
    {
        ["nothing"] = _ => { },
        ["nothing, after a frame drawn with art standing in for its own"] = stage => stage.DrawNow(whole: false),
        ["a frame's time passing with only still art in sight"] = stage => stage.Step(),
        ["a frame's time passing with art on its own clock in the world"] = stage =>
        {
            stage.Potion.Enabled = true;
            stage.DrawNow();
            stage.Step();
        },
        ["a frame's time passing on the UI's clock alone, with moving art only in the world"] = stage =>
        {
            stage.Potion.Enabled = true;
            stage.Scene.Clock.TimeScale = 0f;
            stage.DrawNow();
            stage.Step();
        },
        ["a sprite moved by a tenth of a pixel"] = stage => stage.Wall.Transform.Position += new Vector2(0.1f / stage.PixelsPerUnit, 0f),
        ["a sprite moved by two pixels"] = stage => stage.Wall.Transform.Position += new Vector2(2f / stage.PixelsPerUnit, 0f),
        ["a sprite moved by two pixels over a long frame"] = stage =>
        {
            stage.Wall.Transform.Position += new Vector2(2f / stage.PixelsPerUnit, 0f);
            stage.Step(10 * Frame);
        },
        ["a sprite moved by a pixel in small steps since the frame drawn"] = stage =>
        {
            for (var step = 0; step < 5; step++)
            {
                stage.Wall.Transform.Position += new Vector2(0.2f / stage.PixelsPerUnit, 0f);
                stage.Describe();
            }
        },
        ["a sprite turned by a degree"] = stage => stage.Wall.Transform.Rotation += 1f,
        ["a sprite's colour shifted by less than a step"] = stage => stage.Wall.Color = new Color(1f, 1f, 1f, 1f - (0.2f / 255f)),
        ["a sprite's colour shifted by a tenth"] = stage => stage.Wall.Color = new Color(1f, 0.9f, 1f),
        ["a sprite taking other art"] = stage => stage.Wall.Sprite = new Sprite("floor", Vector2.One),
        ["an object hidden"] = stage => stage.Wall.GameObject.SetActive(false),
        ["a text changed"] = stage => stage.Label.Text = "Paused",
        ["a panel fading by a hundredth"] = stage => stage.Panel.Color = stage.Panel.Color.WithAlpha(0.99f),
        ["the focus ring shown"] = stage => stage.Scene.Ui.Focus.FocusOn(stage.Button),
        ["the world changed under an opaque cover"] = stage =>
        {
            stage.Cover.SetActive(true);
            stage.DrawNow();
            stage.Wall.Transform.Position += new Vector2(5f, 0f);
            stage.Potion.Enabled = true;
            stage.Step();
        },
        ["a change undone before the next frame"] = stage =>
        {
            stage.Label.Text = "Paused";
            stage.Describe();
            stage.Label.Text = "Brewdrop";
        },
    };

    public static TheoryData<string, bool, bool> Cases => new()
    {
        { "nothing", false, false },
        { "nothing, after a frame drawn with art standing in for its own", true, false },
        { "a frame's time passing with only still art in sight", false, false },
        { "a frame's time passing with art on its own clock in the world", true, false },
        { "a frame's time passing on the UI's clock alone, with moving art only in the world", false, false },
        { "a sprite moved by a tenth of a pixel", true, false },
        { "a sprite moved by two pixels", true, true },
        { "a sprite moved by two pixels over a long frame", true, false },
        { "a sprite moved by a pixel in small steps since the frame drawn", true, false },
        { "a sprite turned by a degree", true, true },
        { "a sprite's colour shifted by less than a step", true, false },
        { "a sprite's colour shifted by a tenth", true, true },
        { "a sprite taking other art", true, true },
        { "an object hidden", true, true },
        { "a text changed", true, true },
        { "a panel fading by a hundredth", true, true },
        { "the focus ring shown", true, true },
        { "the world changed under an opaque cover", false, false },
        { "a change undone before the next frame", false, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Tells_whether_a_frame_would_look_other_than_the_one_drawn_and_whether_suddenly(string change, bool any, bool sudden)
    {
        var stage = new Stage();
        stage.DrawNow();

        Changes[change](stage);

        Assert.Equal(new ScreenChange(any, sudden), stage.Describe());
    }

    // A small world and UI as the window would show them: the potion's art moves on its own clock, the rest is still.
    private sealed class Stage
    {
        private readonly FrameMemory memory = new();
        private readonly DrawQueue world = new();
        private readonly UiDrawList ui = new();
        private readonly SurfaceRect surface = new(0, 0, 540, 960);

        public Stage()
        {
            Scene.Screen.Resize(surface.Width, surface.Height);
            Scene.CreateObject("Camera").AddComponent<Camera>();
            Wall = Renderer("Wall", "wall", new Vector2(-2f, 0f));
            Potion = Renderer("Potion", "potion-3", new Vector2(1f, 1f));
            Potion.Enabled = false;
            var canvas = ShowcaseUi.Canvas(Scene);
            Panel = ShowcaseUi.Image(Scene, canvas, "Panel", "round-rect", Color.White, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600f, 400f)).GetComponent<UiImage>()!;
            Label = ShowcaseUi.Text(Scene, Panel.GameObject, "Label", "Brewdrop", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(500f, 100f), bold: true);
            Button = Panel.GameObject.AddComponent<UiButton>();
            Cover = ShowcaseUi.Image(Scene, canvas, "Cover", null, Color.Black, Vector2.Zero, Vector2.Zero, Vector2.Zero);
            Cover.GetComponent<UiRect>()!.StretchToParent();
            Cover.SetActive(false);
            Scene.Step(Frame);
        }

        public Scene Scene { get; } = new(new SceneOptions { Seed = 1 });

        public SpriteRenderer Wall { get; }

        public SpriteRenderer Potion { get; }

        public UiImage Panel { get; }

        public UiText Label { get; }

        public UiButton Button { get; }

        public GameObject Cover { get; }

        public float PixelsPerUnit => Scene.MainCamera!.PixelsPerUnit;

        public void Step(float seconds = Frame) => Scene.Step(seconds);

        public ScreenChange Describe()
        {
            world.Collect(Scene);
            ui.Collect(Scene);
            return memory.Describe(Scene, surface, world.Ordered, ui, new ClockArt());
        }

        public void DrawNow(bool whole = true)
        {
            Describe();
            memory.Drawn(whole);
        }

        private SpriteRenderer Renderer(string name, string sprite, Vector2 at)
        {
            var renderer = Scene.CreateObject(name).AddComponent<SpriteRenderer>();
            renderer.Sprite = new Sprite(sprite, Vector2.One);
            renderer.Transform.Position = at;
            return renderer;
        }
    }

    // Potions move on their own clock, as their shader does; every other sprite is still.
    private sealed class ClockArt : ISpriteMotion
    {
        public bool MovesWithTime(Sprite sprite, Log log) => sprite.Name.StartsWith("potion-", StringComparison.Ordinal);
    }
}
