namespace Brewdrop.Game;

/// <summary>What the game and the platform side ask of the advertising: the banner, the wait for a video, and the player's consent.</summary>
public interface IGameAds
{
    /// <summary>Shows the banner now, or as soon as one is loaded.</summary>
    void ShowBannerAds();

    /// <summary>Hides the banner.</summary>
    void HideBannerAds();

    /// <summary>Gives up a wait for a video, when what asked for it has ended.</summary>
    void StopWaitingForAds();

    /// <summary>Stores the player's personalised-ads choice and passes it on.</summary>
    void ChangeConsentPlayer(bool consentPlayer);

    /// <summary>Reads the stored consent, tells the game, and starts the ad network with it or updates it.</summary>
    void SetPrivacyConsent();
}
