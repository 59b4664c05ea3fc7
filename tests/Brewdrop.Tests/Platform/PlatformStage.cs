using Brewdrop.Content.PlatformPanels;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Diagnostics;
using Brewdrop.Engine.Ui;
using Brewdrop.Platform;

namespace Brewdrop.Tests.Platform;

/// <summary>
/// A scene with only the platform canvas and its components, stepped at 60 frames a second. It records
/// what the platform events tell the game, and clicks buttons through the real pointer routing.
/// </summary>
internal sealed class PlatformStage : IDisposable
{
    public const float Frame = 1f / 60f;

    public PlatformStage(TextWriter? log = null)
    {
        Scene = new Scene(new SceneOptions { Seed = 5, Log = log == null ? null : new Log(LogLevel.Debug, log) });
        Panels = PlatformCanvas.Build(Scene);
        Manager.PlayerLifeSet += RecordLife;
        Manager.GameCostSet += RecordCost;
        Manager.EndGamePanelShown += RecordEndPanel;
        Manager.EndScoreAsked += RecordLeave;
        Scene.Step(Frame);
    }

    public Scene Scene { get; }

    public PlatformCanvas Panels { get; }

    public ZuvoGameManager Manager => Panels.Manager;

    public GameLinker Linker => Panels.Linker;

    /// <summary>Every lives display set: the lives and the offline flag.</summary>
    public List<(int Life, bool Offline)> Lives { get; } = [];

    /// <summary>Every cost of a game set.</summary>
    public List<int> Costs { get; } = [];

    /// <summary>Every end view shown: the high score it opens with.</summary>
    public List<int> EndPanels { get; } = [];

    /// <summary>How often the revive offer was left.</summary>
    public int Leaves { get; private set; }

    /// <summary>Steps whole frames covering at least this many seconds.</summary>
    public void Run(float seconds)
    {
        for (var elapsed = 0f; elapsed < seconds - 1e-4f; elapsed += Frame)
        {
            Scene.Step(Frame);
        }
    }

    /// <summary>Taps a button as a player would, once its panel has come in, then runs the frame that handles it.</summary>
    public void Click(UiButton button) => PlayerTap.On(button, () => Scene.Step(Frame));

    public void Dispose()
    {
        Manager.PlayerLifeSet -= RecordLife;
        Manager.GameCostSet -= RecordCost;
        Manager.EndGamePanelShown -= RecordEndPanel;
        Manager.EndScoreAsked -= RecordLeave;
        Scene.Unload();
    }

    private void RecordLife(int life, bool offline) => Lives.Add((life, offline));

    private void RecordCost(int cost) => Costs.Add(cost);

    private void RecordEndPanel(int highScore) => EndPanels.Add(highScore);

    private void RecordLeave() => Leaves++;
}
