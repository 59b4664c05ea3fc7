using Brewdrop.Engine.Core;
using Brewdrop.Engine.Storage;
using Brewdrop.Engine.Ui;
using Brewdrop.Platform;
using Brewdrop.Ui;

namespace Brewdrop.Tests.Ui;

/// <summary>
/// The real game scene with its canvases. By default it starts in the menu, as a player playing offline
/// finds it past the introduction and the waiting screen, having read the tutorial before. It names the screens on
/// show, taps buttons by their path and lets animations settle.
/// </summary>
internal sealed class UiWorld : IDisposable
{
    private static readonly string[] ScreenNames = ["menu", "game", "end", "pause", "settings"];

    /// <summary>Builds the world over a store (in memory unless given); what is stored before its first frame can be written by the caller.</summary>
    public UiWorld(bool inMenu = true, Action<SettingsStore>? stored = null, SettingsStore? settings = null)
    {
        Board = new BoardWorld(inGame: false, settings: settings);
        stored?.Invoke(Scene.Settings);
        if (inMenu)
        {
            Scene.Destroy(Introduction.GameObject);
            Board.StepFrame();
            Scene.One<GameLinker>().ForcePlayingOffline();
            Scene.One<ZuvoGameManager>().ResetSession();
        }
    }

    public BoardWorld Board { get; }

    public Scene Scene => Board.Scene;

    public UIManager Ui => Scene.One<UIManager>();

    public IntroductionController Introduction => Scene.Components.OfType<IntroductionController>().Single();

    public HidePotionList PotionList => Scene.Components.OfType<HidePotionList>().Single();

    /// <summary>The screens on show, in the order menu, game, end, pause, settings, separated by spaces.</summary>
    public string Visible()
    {
        GameObject?[] screens = [Ui.menuScreen, Ui.gameScreen, Ui.endScreen, Ui.pauseScreen, Ui.settingsScreen];
        return string.Join(" ", ScreenNames.Where((_, i) => screens[i]!.ActiveSelf));
    }

    /// <summary>A button found by the names of the objects from the game canvas down, as in "Pause screen/Card/Resume button".</summary>
    public UiButton Button(string path)
    {
        var node = Ui.Transform;
        foreach (var name in path.Split('/'))
        {
            node = node.Find(name) ?? throw new InvalidOperationException($"No '{name}' on the way to '{path}'.");
        }

        return node.GameObject.GetComponent<UiButton>() ?? throw new InvalidOperationException($"'{path}' is no button.");
    }

    /// <summary>Taps a button as a player would, once its panel has come in.</summary>
    public void Tap(string path) => PlayerTap.On(Button(path), Board.StepFrame);

    /// <summary>Lets the canvas animations end; they run on real time, so this works while the game is paused.</summary>
    public void Settle() => Board.Run(1.2f);

    public void Dispose() => Board.Dispose();
}
