using Brewdrop.Engine.Core;
using Brewdrop.Monetization;
using Brewdrop.Platform.Consent;

namespace Brewdrop.Platform;

/// <summary>
/// The link with the Zuvo app: the player's session and the platform's answers about scores and replays.
/// The platform client is not part of this build, so every game ends as an offline one does.
/// </summary>
public sealed class GameLinker : Component
{
    public static GameLinker? Instance;

    public PlayerInfo? playerInfo;
    public bool playOffline;
    public GameObject? waitingScreen;
    public bool isLaunched;

    /// <summary>The page the privacy link opens.</summary>
    public string privacyUrl = "https://zuvo.app/privacy";

    /// <summary>What opens links outside the game; the host sets it, and without one no link opens.</summary>
    public ILinkOpener? linkOpener;

    /// <summary>The player asked to leave the game; the host closes it.</summary>
    public static event Action? QuitRequested;

    /// <inheritdoc/>
    protected override void Awake()
    {
        // One link answers the platform; a second one in the same scene steps aside.
        if (Instance != null && Instance != this && Instance.Scene == Scene && Instance.GameObject.IsAlive)
        {
            Scene.Destroy(GameObject);
            return;
        }

        Instance = this;
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>Starts the player's session; offline, or when asked to, with the default record.</summary>
    public void StartSession(bool playOffline, bool resetPlayer)
    {
        this.playOffline = playOffline;
        if (resetPlayer || (playOffline && playerInfo == null))
        {
            playerInfo = new PlayerInfo();
            ZuvoGameManager.Instance?.SetGameCost(-1);
        }

        var session = playerInfo ?? throw new InvalidOperationException("An online session needs the player's launch data.");
        isLaunched = true;
        KavelAdsController.ResetHouseAds(playOffline);
        ZuvoGameManager.Instance?.SetPlayerInfo(session, playOffline);
        waitingScreen?.SetActive(false);
        GetComponent<PrivacyConsentFlow>()?.CheckForPlayerPrivacyConsent();
    }

    /// <summary>The offline button: a session without the platform, whatever was launched before.</summary>
    public void ForcePlayingOffline() => StartSession(true, true);

    /// <summary>Reports the end of a game; the answer is the offline one: no gains, lives unknown.</summary>
    public void SendGameEndScore(int score, float statsPlay, int revived, int seconds, List<string> challenges)
    {
        if (!playOffline)
        {
            Scene.Log.Info("Scores are sent by the platform client, which this build does not have: the game ends as offline.");
        }

        var manager = ZuvoGameManager.Instance;
        manager?.ShowGameGains(0, 0, true, 0, 0, false);
        if (playerInfo != null)
        {
            playerInfo.playerLife = -1;
        }

        manager?.UpdatePlayerLife(-1, true);
    }

    /// <summary>Asks for a replay token; without the platform none can be granted, so no replay is offered.</summary>
    public void AskReplayToken()
    {
        if (!playOffline)
        {
            Scene.Log.Info("Replay tokens are granted by the platform client, which this build does not have.");
        }

        ZuvoGameManager.Instance?.SetReplayAvailability(false, -1);
    }

    /// <summary>Opens the privacy page; the game stays open.</summary>
    public void RedirectPrivacy()
    {
        if (linkOpener == null || !linkOpener.Open(privacyUrl))
        {
            Scene.Log.Warn($"The privacy page could not be opened: {privacyUrl}");
        }
    }

    /// <summary>Asks the host to close the game.</summary>
    public void QuitApp() => QuitRequested?.Invoke();
}
