using System.Numerics;
using Brewdrop.Board;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Randomness;
using Brewdrop.Engine.Ui;
using Brewdrop.Game;
using Brewdrop.Platform;
using Brewdrop.Platform.Consent;
using Brewdrop.Ui;

namespace Brewdrop.Tools;

/// <summary>
/// A simple bot that plays game after game: it starts an offline session, leaves the tutorial, plays from
/// the menu, drops at random aims through the same pointer input a player uses, declines the revive and
/// retries from the end view. It acts only after a short, random pause, as a person would.
/// </summary>
public sealed class AutoPlayer : Component
{
    /// <summary>The dropper's reach either side of the centre.</summary>
    public float horizontalLimit = 1f;

    /// <summary>Height at which the bot presses, in world units.</summary>
    public float pressHeight;

    /// <summary>Longest pause, in real seconds, before the bot acts on what it sees.</summary>
    public float maxThinkSeconds = 0.4f;

    private RandomSource? random;
    private float readyAt = float.NaN;

    /// <inheritdoc/>
    protected override void Start() => random = new RandomSource(Scene.Random.Range(0, int.MaxValue));

    /// <inheritdoc/>
    protected override void Update()
    {
        var action = NextAction();
        if (action == null || random == null)
        {
            readyAt = float.NaN;
            return;
        }

        var now = Scene.Clock.UnscaledTime;
        if (float.IsNaN(readyAt))
        {
            readyAt = now + random.Range(0.05f, maxThinkSeconds);
        }

        if (now >= readyAt)
        {
            action();
            readyAt = float.NaN;
        }
    }

    private Action? NextAction()
    {
        var linker = GameLinker.Instance;
        var ui = UIManager.Instance;
        if (linker is { isLaunched: false } && linker.waitingScreen is { ActiveInHierarchy: true })
        {
            return linker.ForcePlayingOffline;
        }

        if (linker?.GetComponent<PrivacyConsentFlow>() is { IsDialogShown: true } consent)
        {
            return consent.Accept;
        }

        if (ui?.tutorialCanvas?.tutorialPanel is { ActiveInHierarchy: true })
        {
            return ui.tutorialCanvas.CloseTutorial;
        }

        var platform = ZuvoGameManager.Instance;
        if (ZuvoMergeGameManager.isGameOver && platform?.revivePart is { ActiveInHierarchy: true })
        {
            return platform.SendRequestGameEndScore;
        }

        if (ui?.endScreen is { ActiveInHierarchy: true })
        {
            return ui.Retry;
        }

        if (ui?.menuScreen is { ActiveInHierarchy: true } && !ZuvoMergeGameManager.isInGame && !ZuvoMergeGameManager.isGameOver)
        {
            return ui.Play;
        }

        var holder = ElementHolder.Instance;
        var ready = ZuvoMergeGameManager.isInGame && holder is { Enabled: true, heldElement: not null }
            && Scene.Clock.Time > holder.lastDropTime + holder.dropCooldown;
        return ready ? Drop : null;
    }

    private void Drop()
    {
        var camera = Scene.MainCamera;
        if (camera == null || random == null)
        {
            return;
        }

        var x = random.Range(-horizontalLimit, horizontalLimit);
        var press = camera.WorldToScreen(new Vector2(x, pressHeight));

        // The power-up button sits at the dropper's height: a press on it would buy a video, not drop.
        if (Scene.Ui.HitTest(press)?.GameObject.GetComponentInParent<UiButton>() != null)
        {
            return;
        }

        Scene.Ui.PointerDown(press);
        Scene.Ui.PointerMove(press + new Vector2(1f, 0f));
        Scene.Ui.PointerUp(press + new Vector2(1f, 0f));
    }
}
