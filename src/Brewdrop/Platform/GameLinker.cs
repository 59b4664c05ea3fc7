using Brewdrop.Engine.Core;
using Brewdrop.Game;
using Brewdrop.Platform.Api;
using Brewdrop.Platform.Deployment;

namespace Brewdrop.Platform;

/// <summary>
/// The link with the Zuvo app: it takes the launch links, starts the player's session, asks the platform
/// about scores and replays, and opens the platform's and the store's pages. This file holds its settings from
/// the deployment and its life in the scene; the session, the launch, the requests, the panels, the app links
/// and the house-ads list each have a file of their own.
/// </summary>
public sealed partial class GameLinker : Component, IGameLinks
{
    public static GameLinker? Instance;

    /// <summary>The address prefix of every platform request: the chosen host, the API path, a slash.</summary>
    public static string apiBaseUrl = "";

    public string apiHost = "";
    public string apiHostAlternate = "";
    public string apiPath = "api";
    public string gameRoute = "";
    public string adsRoute = "";
    public string iosStoreUrl = "";
    public string androidStoreUrl = "";
    public string platformGameId = "";
    public bool useAlternateHost;
    public string? pendingReplayToken;
    public int scoreCheckMultiplier;
    public int scoreCheckDivisor;
    public List<BannerAdItem>? houseAdItems;
    public PendingEndScore? pendingEndScore;

    /// <summary>The page the privacy link opens.</summary>
    public string privacyUrl = "";

    /// <summary>What opens links outside the game; the host sets it, and without one no link opens.</summary>
    public ILinkOpener? linkOpener;

    /// <summary>The house ads, told when a session starts and when their list arrives.</summary>
    public IHouseAdsList? houseAds;

    /// <summary>The platform side's panels and the player's display.</summary>
    public ZuvoGameManager? platform;

    /// <summary>The challenges a report's answer marks as done for good.</summary>
    public ChallengeManager? challengeManager;

    /// <summary>The player asked to leave the game; the host closes it.</summary>
    public static event Action? QuitRequested;

    /// <summary>The deployment this link was set up with; the key in it is never logged.</summary>
    public DeploymentSettings Deployment { get; private set; } = new();

    // One decryptor for the deployment's key serves every launch; links are read on the main thread only.
    private TokenDecryptor? tokenDecryptor;

    /// <summary>Takes the deployment's addresses, routes, key and score-check pair.</summary>
    public void ApplyDeployment(DeploymentSettings settings)
    {
        Deployment = settings;
        tokenDecryptor?.Dispose();
        tokenDecryptor = TokenCipher.DecryptorFor(settings.linkTokenKey);
        apiHost = settings.apiHost;
        apiHostAlternate = settings.apiHostAlternate;
        useAlternateHost = settings.useAlternateHost;
        apiPath = settings.apiPath;
        gameRoute = settings.gameRoute;
        adsRoute = settings.adsRoute;
        iosStoreUrl = settings.iosStoreUrl;
        androidStoreUrl = settings.androidStoreUrl;
        platformGameId = settings.platformGameId;
        privacyUrl = settings.privacyUrl;
        scoreCheckMultiplier = settings.scoreCheckMultiplier;
        scoreCheckDivisor = settings.scoreCheckDivisor;
        networkReachability.ForcedOff = string.Equals(settings.network, "off", StringComparison.OrdinalIgnoreCase);
    }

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
        ApplicationActivity.PauseChanged += OnApplicationPause;
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        apiBaseUrl = (useAlternateHost ? apiHostAlternate : apiHost) + "/" + apiPath + "/";
        HidePanels();
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        ApplicationActivity.PauseChanged -= OnApplicationPause;
        tokenDecryptor?.Dispose();
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>Opens the privacy page; the game stays open.</summary>
    public void RedirectPrivacy() => OpenPage(privacyUrl, "privacy page");

    /// <summary>Asks the host to close the game.</summary>
    public void QuitApp() => QuitRequested?.Invoke();
}
