using Brewdrop.Content.Screens;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;
using Brewdrop.Feedback;
using Brewdrop.Monetization;
using Brewdrop.Platform;

namespace Brewdrop.Content.PlatformPanels;

/// <summary>
/// Builds the platform canvas over the game canvas, with the platform components: the lives and balance,
/// the end panel with its revive offer, the reward panel with its currency flight, the no-more-lives panel, the waiting screen, and the launch's update, redirection, expired-session and diagnostic panels.
/// </summary>
public sealed class PlatformCanvas
{
    /// <summary>The canvas order: above the game canvas (0), below the introduction.</summary>
    public const int SortOrder = 10;

    /// <summary>The name the consent dialog takes on this canvas, so the "PrivacyConsent" state fades it in.</summary>
    public const string ConsentPanelName = "Consent panel";

    /// <summary>The name the redirection panel takes on this canvas, so the "Redirection" state fades it in.</summary>
    public const string RedirectionPanelName = "Redirection panel";

    private PlatformCanvas(ZuvoGameManager manager, KavelAdsController houseAds, GameLinker linker, WaitingScreenLayout waiting, UiButton leave, IReadOnlyList<UiText> texts)
    {
        Manager = manager;
        HouseAds = houseAds;
        Linker = linker;
        WaitingScreen = waiting.Screen;
        OfflineButton = waiting.Offline;
        LeaveButton = leave;
        Texts = texts;
    }

    /// <summary>The platform game manager, wired to every panel.</summary>
    public ZuvoGameManager Manager { get; }

    /// <summary>The house banner ads, whose carousel the game canvas holds.</summary>
    public KavelAdsController HouseAds { get; }

    /// <summary>The platform link.</summary>
    public GameLinker Linker { get; }

    /// <summary>The screen shown until a session starts.</summary>
    public GameObject WaitingScreen { get; }

    /// <summary>The waiting screen's button that starts an offline session.</summary>
    public UiButton OfflineButton { get; }

    /// <summary>The revive offer's button that ends the game instead.</summary>
    public UiButton LeaveButton { get; }

    /// <summary>Every text of the canvas with words in it, for the translators.</summary>
    public IReadOnlyList<UiText> Texts { get; }

    /// <summary>Builds the canvas and the platform components into the scene.</summary>
    public static PlatformCanvas Build(Scene scene)
    {
        var platform = scene.CreateObject("Platform");
        var manager = platform.AddComponent<ZuvoGameManager>();
        var houseAds = platform.AddComponent<KavelAdsController>();
        var feedback = platform.AddComponent<FeedbackManager>();
        feedback.currencyIconTemplate = CurrencyIcon.Create();
        var linker = scene.CreateObject("Game Linker").AddComponent<GameLinker>();

        var canvasObject = scene.CreateObject("Platform Canvas");
        canvasObject.AddComponent<Canvas>().SortOrder = SortOrder;
        canvasObject.AddComponent<UiRect>();
        var canvas = canvasObject.Transform;
        var ui = new ScreenBuilder(scene);
        LifeBarLayout.Build(ui, canvas, manager);
        var reward = RewardPanelLayout.Build(ui, canvas, manager);
        var (end, leave) = EndPanelLayout.Build(ui, canvas, manager);
        var noLife = NoLifePanelLayout.Build(ui, canvas, manager);
        var waiting = WaitingScreenLayout.Build(ui, canvas, linker);
        UpdatePanelsLayout.Build(ui, canvas, linker);
        RedirectionPanelLayout.Build(ui, canvas, linker);
        SessionExpiredPanelLayout.Build(ui, canvas, linker);
        NoInternetPanelLayout.Build(ui, canvas, linker);
        SendErrorPanelLayout.Build(ui, canvas, linker);
        DiagnosticPanelLayout.Build(ui, canvas, linker);

        // A new launch takes the player back to the menu, where the last game's rewards have no place.
        manager.resetHiddenPanel = manager.rewardPanel;
        manager.animator = PlatformAnimations.Create(canvasObject, end.Look, noLife.Look, reward, waiting.Look);
        linker.waitingScreen = waiting.Screen;
        linker.houseAds = houseAds;
        houseAds.linker = linker;
        manager.houseAds = houseAds;
        manager.linker = linker;
        manager.feedback = feedback;
        linker.platform = manager;
        return new PlatformCanvas(manager, houseAds, linker, waiting, leave, ui.Texts);
    }
}
