using Brewdrop.Effects;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Timing;
using Brewdrop.Game;
using Brewdrop.Monetization.AdNetwork;
using Brewdrop.Platform;
using Brewdrop.Platform.Consent;

namespace Brewdrop.Monetization;

/// <summary>
/// The one door to advertising: rewarded videos that pay for a revive, a game without lives or the power-up,
/// the banner, and the player's consent. It reaches the ad network only through <see cref="AdNetworkMonetization"/>,
/// and its events are how a paid video changes the game.
/// </summary>
public sealed class MonetizationManager : Component, IBonusVideo, IGameAds, IAdRewardSignals
{
    public static MonetizationManager? Instance;

    /// <summary>Whether the banner calls reach the ad network at all.</summary>
    public bool useAdNetwork = true;

    /// <summary>Handed to the ad network when it starts: test ads only.</summary>
    public bool isTestAdsMode = true;

    public bool isAlreadyInitalized;

    /// <summary>A wait for a video and its one retry are under way.</summary>
    public bool isWaitingReplayAd;

    /// <summary>Seconds of physics time before the one retry.</summary>
    public int timeUntilNewCheck = 5;

    /// <summary>The consent as last read from the stored settings.</summary>
    public bool playerConsent;

    /// <summary>What each reason's video pays once the network reports its reward; one action per reason.</summary>
    public Dictionary<AdReason, Action> callbackActionRewardAds = [];

    /// <summary>The platform side, whose panels a paid video closes and whose revive button it unlocks.</summary>
    public ZuvoGameManager? platform;

    /// <summary>The platform link: the replay token a video pays with, and the answer about the network.</summary>
    public GameLinker? linker;

    /// <summary>The adapter of the ad network.</summary>
    public AdNetworkMonetization? adapter;

    private Action? revivePlayer;
    private Action? setup;

    /// <inheritdoc/>
    public event Action? Revived;

    /// <inheritdoc/>
    public event Action? GamePaid;

    /// <inheritdoc/>
    public event Action? ConsentUpdated;

    /// <summary>The player watched a video to revive: the game goes on.</summary>
    public static event DelegateGameState? EventGameRestart;

    /// <summary>The player watched a video to play without lives: a new game is set up.</summary>
    public static event DelegateGameState? EventGameSetup;

    /// <summary>Raised by <see cref="PreRestart"/>.</summary>
    public static event DelegateGameState? EventGamePreRestart;

    /// <summary>Raised by <see cref="PreSetup"/>.</summary>
    public static event DelegateGameState? EventGamePreSetup;

    /// <summary>The advertising consent was read again from the stored settings.</summary>
    public static event DelegateGameState? EventGameUpdateConsent;

    /// <inheritdoc/>
    protected override void Awake()
    {
        Instance = this;
        revivePlayer = RevivePlayer;
        setup = Setup;
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>Shows the reason's video when one is ready; otherwise, with a network, waits once and tries again.</summary>
    /// <inheritdoc/>
    public bool HasFocus => ApplicationFocus.HasFocus;

    /// <inheritdoc/>
    public void ShowForBonus(Action rewardGranted) => DisplayAdsToContinue(AdReason.Bonus, rewardGranted);

    public void DisplayAdsToContinue(AdReason reward, Action callbackAction)
    {
        var adapter = this.adapter;
        if (adapter != null && adapter.GetVideoAdsIsReady(reward))
        {
            callbackActionRewardAds.Remove(reward);
            callbackActionRewardAds.Add(reward, callbackAction);
            adapter.DisplayVideoAds(reward);
            isWaitingReplayAd = false;
            return;
        }

        if (CanReachAdNetwork(adapter) && !isWaitingReplayAd)
        {
            adapter?.WaitingForAds();
            isWaitingReplayAd = true;
            StartTask(CheckAgainAdsBeforeDisplayMessage(reward, callbackAction), nameof(CheckAgainAdsBeforeDisplayMessage));
            return;
        }

        isWaitingReplayAd = false;
    }

    /// <summary>Gives up a wait for a video and its retry, when what asked for the video has ended.</summary>
    public void StopWaitingForAds()
    {
        StopTask(nameof(CheckAgainAdsBeforeDisplayMessage));
        isWaitingReplayAd = false;
    }

    /// <summary>The no-more-lives panel's video button: a video pays for a new game.</summary>
    public void AskToPlayWithoutEnergy() => DisplayAdsToContinue(AdReason.Token, setup!);

    /// <summary>The revive offer's video button: a video lets the game go on.</summary>
    public void AskForRevive() => DisplayAdsToContinue(AdReason.Life, revivePlayer!);

    /// <summary>The network reported a reward: the reason's action runs once, then is forgotten.</summary>
    public void CallbackRewardVideo(AdReason reward)
    {
        if (callbackActionRewardAds.TryGetValue(reward, out var action))
        {
            action();
            callbackActionRewardAds.Remove(reward);
        }
    }

    /// <summary>Forgets the action waiting for a reason's reward.</summary>
    public void RemoveCallbackAds(AdReason reward) => callbackActionRewardAds.Remove(reward);

    /// <summary>The revive reward: the game goes on where it stopped, and the end panel goes.</summary>
    public void RevivePlayer()
    {
        Revived?.Invoke();
        EventGameRestart?.Invoke();
        platform?.endPanel?.SetActive(false);
    }

    /// <summary>The replay reward: the granted replay token pays for a new game, and the no-more-lives panel goes.</summary>
    public void Setup()
    {
        linker?.UseReplayToken();
        GamePaid?.Invoke();
        EventGameSetup?.Invoke();
        platform?.noLifePanel?.SetActive(false);
    }

    /// <summary>Closes the platform's end and no-more-lives panels, then tells listeners a new game is asked for.</summary>
    public void PreSetup()
    {
        HidePlatformPanels();
        EventGamePreSetup?.Invoke();
    }

    /// <summary>Closes the platform's end and no-more-lives panels, then tells listeners a revive is asked for.</summary>
    public void PreRestart()
    {
        HidePlatformPanels();
        EventGamePreRestart?.Invoke();
    }

    /// <summary>Reads the stored consent, tells the game, and starts the ad network with it or updates it.</summary>
    public void SetPrivacyConsent()
    {
        var settings = Scene.Settings;

        // Never asked counts as consent; only 1 is an acceptance.
        playerConsent = !settings.HasKey(PrivacyConsentKeys.Consent) || settings.GetInt(PrivacyConsentKeys.Consent) == 1;
        ConsentUpdated?.Invoke();
        EventGameUpdateConsent?.Invoke();
        InitMonetization();
    }

    /// <summary>Starts the ad network the first time; afterwards only passes the consent on.</summary>
    public void InitMonetization()
    {
        var adapter = this.adapter;
        if (!isAlreadyInitalized)
        {
            adapter?.InitAdNetworkAds(playerConsent, isTestAdsMode);
            isAlreadyInitalized = true;
            return;
        }

        adapter?.ChangePlayerConsent(playerConsent);
    }

    /// <summary>The settings' advertising option: stores the choice and passes it on; <see cref="playerConsent"/> waits for the next read.</summary>
    public void ChangeConsentPlayer(bool consentPlayer)
    {
        Scene.Settings.SetInt(PrivacyConsentKeys.Consent, consentPlayer ? 1 : 0);
        Scene.Settings.Save();
        adapter?.ChangePlayerConsent(consentPlayer);
    }

    /// <summary>Shows the banner now, or as soon as one is loaded.</summary>
    public void ShowBannerAds()
    {
        if (useAdNetwork)
        {
            adapter?.LoadBannerAds();
        }
    }

    /// <summary>Hides the banner.</summary>
    public void HideBannerAds()
    {
        if (useAdNetwork)
        {
            adapter?.HideBannerAds();
        }
    }

    /// <summary>The ad network is up: the revive offer's video button unlocks.</summary>
    public void EnableAllButtons() => platform?.SetVideoButtonReady(true, true);

    /// <summary>The retry: after <see cref="timeUntilNewCheck"/> seconds of physics steps, asks once more.</summary>
    public IEnumerator<Wait?> CheckAgainAdsBeforeDisplayMessage(AdReason reward, Action callbackAction)
    {
        var timer = 0f;
        while (timer < timeUntilNewCheck)
        {
            yield return Wait.FixedStep;
            timer += Clock.FixedStepSeconds;
        }

        DisplayAdsToContinue(reward, callbackAction);
    }

    // The platform link holds the game's one answer about the network, the deployment's "off" included; ads
    // made on this machine need no network, so the wait for them only stops when the network is forced off.
    private bool CanReachAdNetwork(AdNetworkMonetization? adapter) =>
        linker != null && linker.networkReachability.CanReach(adapter?.sdk?.IsOnThisMachine ?? false);

    private void HidePlatformPanels()
    {
        platform?.endPanel?.SetActive(false);
        platform?.noLifePanel?.SetActive(false);
    }
}
