namespace Brewdrop.Monetization.AdNetwork;

/// <summary>What an advertising SDK reports about its banner, on a thread of its choosing.</summary>
public interface IBannerListener
{
    /// <summary>A banner is loaded; its height in device units.</summary>
    void OnBannerLoaded(int height, bool isPrecache);

    /// <summary>No banner could be loaded.</summary>
    void OnBannerFailedToLoad();

    /// <summary>The banner was asked for but could not be shown.</summary>
    void OnBannerShowFailed();

    /// <summary>The banner is on screen.</summary>
    void OnBannerShown();

    /// <summary>The player clicked the banner.</summary>
    void OnBannerClicked();

    /// <summary>The loaded banner is no longer valid.</summary>
    void OnBannerExpired();
}
