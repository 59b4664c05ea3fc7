namespace Brewdrop.Monetization.AdNetwork;

/// <summary>
/// What the game needs of an advertising SDK: banners and rewarded videos, test mode and consent. A phone
/// SDK's binding implements it; the game ships <see cref="LocalTestAdNetwork"/>. Calls come from the main
/// thread; the listeners may be called on any thread.
/// </summary>
public interface IAdNetworkSdk
{
    /// <summary>True when the ads come from this machine, so loading one needs no network.</summary>
    bool IsOnThisMachine { get; }

    /// <summary>Who hears about rewarded videos from now on.</summary>
    void SetRewardedVideoListener(IRewardedVideoListener listener);

    /// <summary>Who hears about banners from now on.</summary>
    void SetBannerListener(IBannerListener listener);

    /// <summary>True for test ads only.</summary>
    void SetTesting(bool testing);

    /// <summary>The GDPR consent for every later request: <see cref="AdSdkValues.ConsentGiven"/> or <see cref="AdSdkValues.ConsentRefused"/>.</summary>
    void UpdateGdprConsent(int consent);

    /// <summary>The CCPA consent for every later request: <see cref="AdSdkValues.ConsentGiven"/> or <see cref="AdSdkValues.ConsentRefused"/>.</summary>
    void UpdateCcpaConsent(int consent);

    /// <summary>Starts the SDK for some ad types; it then loads ads by itself.</summary>
    void Initialize(string appKey, int adTypes);

    /// <summary>True when an ad of the types is loaded.</summary>
    bool IsLoaded(int adTypes);

    /// <summary>True when the placement may be shown now.</summary>
    bool CanShow(int adTypes, string placement);

    /// <summary>Plays an ad of the placement full screen.</summary>
    void Show(int adTypes, string placement);

    /// <summary>Shows the banner at a position.</summary>
    void ShowBannerView(int verticalPosition, int horizontalGravity, string placement);

    /// <summary>Hides the banner.</summary>
    void HideBannerView();
}
