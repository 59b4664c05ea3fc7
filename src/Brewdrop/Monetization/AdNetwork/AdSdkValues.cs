namespace Brewdrop.Monetization.AdNetwork;

/// <summary>The numbers an advertising SDK publishes for ad types, banner positions and consent.</summary>
public static class AdSdkValues
{
    public const int Banner = 4;
    public const int RewardedVideo = 128;
    public const int BannerAndRewardedVideo = Banner | RewardedVideo;
    public const int BannerBottom = 8;
    public const int BannerSmartWidth = -1;

    /// <summary>GDPR personalised, CCPA opt-in.</summary>
    public const int ConsentGiven = 1;

    /// <summary>GDPR non-personalised, CCPA opt-out.</summary>
    public const int ConsentRefused = 2;
}
