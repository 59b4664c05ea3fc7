using System.Globalization;
using System.Numerics;
using Brewdrop.Board;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Randomness;
using Brewdrop.Engine.Ui;
using Brewdrop.Game;
using Brewdrop.Monetization;
using Brewdrop.Monetization.AdNetwork;
using Brewdrop.Platform;
using Brewdrop.Platform.Consent;
using Brewdrop.Ui;

namespace Brewdrop.Tools;

/// <summary>
/// A simple bot that plays game after game: it starts an offline session unless a launch started one,
/// leaves the tutorial, plays from the menu, drops at random aims through the same pointer input a player
/// uses, declines the revive, closes the challenges it completed and plays again from the end view (online
/// through the menu, where lives are counted). Short of lives it watches the replay video when the platform
/// grants a token, waits out a short refusal and asks again, and leaves a long one for an offline session.
/// A score the platform did not take it closes; a score kept without network it retries a few times, a few
/// seconds apart, then gives up; a session the platform no longer honours, or whose lives the game no longer
/// knows, it leaves for the Zuvo app, which starts the game again. It acts only after a short, random pause, as
/// a person would, and only on what a person could press: nothing while the introduction covers the screen, and no
/// drop while the pointer is held on something else (a scripted tap).
/// </summary>
public sealed class AutoPlayer : Component
{
    /// <summary>The dropper's reach either side of the centre.</summary>
    public float horizontalLimit = 1f;

    /// <summary>Height at which the bot presses, in world units.</summary>
    public float pressHeight;

    /// <summary>Longest pause, in real seconds, before the bot drops.</summary>
    public float maxThinkSeconds = 0.4f;

    /// <summary>Seconds the bot spends reading a screen or panel before it answers, as a person would.</summary>
    public float readSeconds = 1.2f;

    /// <summary>The longest replay countdown, in minutes as shown, that the bot waits out; a longer one it leaves.</summary>
    public int maxReplayWaitMinutes = 1;

    /// <summary>Seconds the bot waits on the no-internet panel before it retries, so the network has a moment to come back.</summary>
    public float sendRetrySeconds = 4f;

    /// <summary>Retries of one kept score before the bot gives it up.</summary>
    public int maxSendRetries = 3;

    /// <summary>The game it plays.</summary>
    public ZuvoMergeGameManager? game;

    /// <summary>The dropper it drops with.</summary>
    public ElementHolder? holder;

    /// <summary>The screens whose buttons it presses.</summary>
    public UIManager? ui;

    /// <summary>The platform side's panels it answers.</summary>
    public ZuvoGameManager? platform;

    /// <summary>The platform link whose panels and session it answers.</summary>
    public GameLinker? linker;

    /// <summary>The challenges, whose panel it closes.</summary>
    public ChallengeManager? challenges;

    /// <summary>The advertising, for the replay video.</summary>
    public MonetizationManager? monetization;

    private RandomSource? random;
    private IntroductionController? introduction;
    private TestVideoScreen? videoScreen;
    private LocalTestAdNetwork? adNetwork;
    private Move planned;
    private float readyAt;
    private int sendRetries;

    private enum Move
    {
        None,
        CloseVideo,
        BackToZuvo,
        LeaveForZuvo,
        PlayOffline,
        AcceptConsent,
        CloseTutorial,
        LeaveRevive,
        RetrySend,
        GiveUpSend,
        CloseSendError,
        CloseChallenges,
        WatchReplay,
        CloseNoLife,
        LeaveNoLife,
        Retry,
        BackToMenu,
        Play,
        Drop,
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        random = new RandomSource(Scene.Random.Range(0, int.MaxValue));
        foreach (var component in Scene.Components)
        {
            introduction ??= component as IntroductionController;
            videoScreen ??= component as TestVideoScreen;
            adNetwork ??= component as LocalTestAdNetwork;
        }
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        // Each kept score gets its own retries.
        if (linker is { pendingEndScore: null })
        {
            sendRetries = 0;
        }

        var move = NextMove();
        if (move == Move.None || random == null)
        {
            planned = Move.None;
            return;
        }

        var now = Scene.Clock.UnscaledTime;
        if (move != planned)
        {
            planned = move;
            readyAt = now + move switch
            {
                Move.Drop => random.Range(0.05f, maxThinkSeconds),
                Move.RetrySend => sendRetrySeconds + random.Range(0f, 0.5f),
                _ => readSeconds + random.Range(0f, 0.5f),
            };
        }

        if (now >= readyAt)
        {
            Make(move);
            planned = Move.None;
        }
    }

    private Move NextMove()
    {
        // The introduction catches every press until it has faded out and gone; the panels under it wait.
        if (introduction is { GameObject.IsAlive: true })
        {
            return Move.None;
        }

        // A video on screen is watched to its end, whoever started it, then closed.
        if (videoScreen is { IsOpen: true })
        {
            return videoScreen.rewardedPart is { ActiveSelf: true } ? Move.CloseVideo : Move.None;
        }

        if (linker?.sessionExpiredPanel is { ActiveInHierarchy: true })
        {
            return Move.BackToZuvo;
        }

        if (linker is { isLaunched: false } && linker.waitingScreen is { ActiveInHierarchy: true })
        {
            return Move.PlayOffline;
        }

        if (linker?.GetComponent<PrivacyConsentFlow>() is { IsDialogShown: true })
        {
            return Move.AcceptConsent;
        }

        if (ui?.tutorialCanvas?.tutorialPanel is { ActiveInHierarchy: true })
        {
            return Move.CloseTutorial;
        }

        if (game is { GameOver: true } && platform?.revivePart is { ActiveInHierarchy: true })
        {
            return Move.LeaveRevive;
        }

        if (linker?.noInternetPanel is { GameObject.ActiveInHierarchy: true })
        {
            return sendRetries < maxSendRetries ? Move.RetrySend : Move.GiveUpSend;
        }

        if (linker?.sendErrorPanel is { GameObject.ActiveInHierarchy: true })
        {
            return Move.CloseSendError;
        }

        // The end panel covers the screen while the score is on its way (or kept for a retry): nothing to press.
        if (platform?.resultPart is { ActiveInHierarchy: true })
        {
            return Move.None;
        }

        if (challenges?.challengeAccomplishedPanel is { ActiveInHierarchy: true })
        {
            return Move.CloseChallenges;
        }

        if (platform?.noLifePanel is { ActiveInHierarchy: true })
        {
            return NoLifeMove(platform);
        }

        if (ui?.endScreen is { ActiveInHierarchy: true })
        {
            // Online with the lives unknown (the platform did not take the last score), the next game might be one
            // nobody paid for, which the platform refuses: the Zuvo app, which knows the lives, starts the game again.
            if (linker is { SessionState: "online" } && platform is { livesUnknown: true })
            {
                return Move.LeaveForZuvo;
            }

            // Online, the next game goes through the menu's play button, which counts the lives.
            return game is { playerOffline: false } ? Move.BackToMenu : Move.Retry;
        }

        // The last game's over flag stays up on the menu until the next game is set up.
        if (ui?.menuScreen is { ActiveInHierarchy: true } && game is not { InGame: true })
        {
            return Move.Play;
        }

        // A press of its own would end a held one without its click.
        var ready = game is { InGame: true } && holder is { Enabled: true, heldElement: not null }
            && Scene.Clock.Time > holder.lastDropTime + holder.dropCooldown && !Scene.Ui.IsPointerDown;
        return ready ? Move.Drop : Move.None;
    }

    private Move NoLifeMove(ZuvoGameManager platform)
    {
        if (platform.replayWaitIndicator is { ActiveSelf: true })
        {
            return Move.None;
        }

        // A button unlocked by the end of a countdown has no token behind it: the bot asks again from the menu.
        if (platform.replayButton is { Interactable: true } replay && replay.GameObject.ActiveSelf)
        {
            return linker is { pendingReplayToken: not null } ? Move.WatchReplay : Move.CloseNoLife;
        }

        var counting = platform.replayCountdown is { ActiveSelf: true };
        return counting && ShownMinutes(platform.replayCountdownText?.Text) <= maxReplayWaitMinutes ? Move.None : Move.LeaveNoLife;
    }

    // The countdown reads hours "h" minutes; anything else counts as too long to wait.
    private static int ShownMinutes(string? text)
    {
        var parts = text?.Split('h');
        return parts is [var hours, var minutes]
            && int.TryParse(hours, NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && int.TryParse(minutes, NumberStyles.None, CultureInfo.InvariantCulture, out var m)
            ? (h * 60) + m
            : int.MaxValue;
    }

    private void Make(Move move)
    {
        switch (move)
        {
            case Move.CloseVideo:
                adNetwork?.CloseVideo();
                break;
            case Move.BackToZuvo:
                linker?.LaunchKAVELAppFromPopUp();
                break;
            case Move.LeaveForZuvo:
                linker?.LaunchRedirectKAVEL();
                break;
            case Move.PlayOffline:
                linker?.ForcePlayingOffline();
                break;
            case Move.AcceptConsent:
                linker?.GetComponent<PrivacyConsentFlow>()?.Accept();
                break;
            case Move.CloseTutorial:
                ui?.tutorialCanvas?.CloseTutorial();
                break;
            case Move.LeaveRevive:
                platform?.SendRequestGameEndScore();
                break;
            case Move.RetrySend:
                sendRetries++;
                linker?.noInternetPanel?.GameObject.SetActive(false);
                linker?.ReSendRequestGameEndScore();
                break;
            case Move.GiveUpSend:
                linker?.noInternetPanel?.GameObject.SetActive(false);
                linker?.GiveUpRequestGameEndScore();
                break;
            case Move.CloseSendError:
                linker?.sendErrorPanel?.GameObject.SetActive(false);
                break;
            case Move.CloseChallenges:
                challenges?.challengeAccomplishedPanel?.SetActive(false);
                break;
            case Move.WatchReplay:
                monetization?.AskToPlayWithoutEnergy();
                break;
            case Move.CloseNoLife:
                platform?.noLifePanel?.SetActive(false);
                break;
            case Move.LeaveNoLife:
                platform?.noLifePanel?.SetActive(false);
                linker?.ForcePlayingOffline();
                break;
            case Move.Retry:
                ui?.Retry();
                break;
            case Move.BackToMenu:
                ui?.ReturnToMenu();
                break;
            case Move.Play:
                ui?.Play();
                break;
            case Move.Drop:
                Drop();
                break;
        }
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
