using Brewdrop.Engine.Core;

namespace Brewdrop.Monetization;

/// <summary>Rewarded videos and the banner, and the game-state events their rewards raise.</summary>
public sealed class MonetizationManager : Component
{
    public static MonetizationManager? Instance;

    /// <summary>Whether an ad network is used at all; without one the banner calls do nothing.</summary>
    public bool useAdNetwork;

    /// <summary>The player watched a video to revive: the game goes on.</summary>
    public static event DelegateGameState? EventGameRestart;

    /// <summary>The player watched a video to play without lives: a new game is set up.</summary>
    public static event DelegateGameState? EventGameSetup;

    /// <summary>Raised by <see cref="PreRestart"/>.</summary>
    public static event DelegateGameState? EventGamePreRestart;

    /// <summary>Raised by <see cref="PreSetup"/>.</summary>
    public static event DelegateGameState? EventGamePreSetup;

    /// <summary>The advertising consent was settled or changed.</summary>
    public static event DelegateGameState? EventGameUpdateConsent;

    /// <inheritdoc/>
    protected override void Awake() => Instance = this;

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>The revive reward: the game goes on where it stopped.</summary>
    public void RevivePlayer() => EventGameRestart?.Invoke();

    /// <summary>The replay reward: a new game starts without lives.</summary>
    public void Setup() => EventGameSetup?.Invoke();

    /// <summary>Tells listeners a new game is about to be asked for.</summary>
    public void PreSetup() => EventGamePreSetup?.Invoke();

    /// <summary>Tells listeners a revive is about to be asked for.</summary>
    public void PreRestart() => EventGamePreRestart?.Invoke();

    /// <summary>Tells the game that the consent was settled.</summary>
    public void SetPrivacyConsent() => EventGameUpdateConsent?.Invoke();

    /// <summary>Stores the player's advertising choice from the settings screen.</summary>
    public void ChangeConsentPlayer(bool consentPlayer)
    {
        Scene.Settings.SetInt("ValidatePrivacyConsent", consentPlayer ? 1 : 0);
        Scene.Settings.Save();
    }

    /// <summary>Shows the banner during a game, when an ad network is used.</summary>
    public void ShowBannerAds()
    {
        if (useAdNetwork)
        {
            IsBannerRequested = true;
        }
    }

    /// <summary>Hides the banner, when an ad network is used.</summary>
    public void HideBannerAds()
    {
        if (useAdNetwork)
        {
            IsBannerRequested = false;
        }
    }

    /// <summary>True between a game's set-up and the end view, when an ad network is used.</summary>
    public bool IsBannerRequested { get; private set; }
}
