using Brewdrop.Content;
using Brewdrop.Desktop.Text;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Storage;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Desktop.Tests;

/// <summary>The game's whole scene on a screen of a size, in a language, after the translators have re-texted every text.</summary>
internal sealed class GameSceneStage : IDisposable
{
    // One text a frame: a few hundred frames re-text them all.
    private const int SettleFrames = 600;

    public GameSceneStage(string language, int width, int height)
    {
        var settings = SettingsStore.InMemory();
        settings.SetString("languageCode", language);
        Scene = GameWorld.Build(new SceneOptions { Seed = 1, Settings = settings }, autoplay: false).Scene;
        Scene.Screen.Resize(width, height);
        for (var frame = 0; frame < SettleFrames; frame++)
        {
            Scene.Step(1f / 60f);
        }
    }

    public Scene Scene { get; }

    /// <summary>The three languages at the two window sizes the game is checked at.</summary>
    public static TheoryData<string, int, int> Screens()
    {
        var cases = new TheoryData<string, int, int>();
        foreach (var language in (string[])["fr", "en", "th"])
        {
            cases.Add(language, 540, 960);
            cases.Add(language, 1080, 1920);
        }

        return cases;
    }

    /// <summary>A text laid out in its box as the window draws it, with the real fonts.</summary>
    public static TextLayout Layout(UiText text, FontSet fonts)
    {
        var pixels = text.FontSize * text.GameObject.GetComponentInParent<Canvas>()!.ScaleFactor;
        return TextLayouter.Layout(TextShaper.Shape(text.Text, text.Bold, fonts), pixels, text.GetComponent<UiRect>()!.ScreenRect.Size, text.Alignment, text.IsLabel);
    }

    /// <summary>A node's path from its root, by names.</summary>
    public static string PathOf(Transform node) => node.Parent == null ? node.GameObject.Name : PathOf(node.Parent) + "/" + node.GameObject.Name;

    public void Dispose() => Scene.Unload();
}
