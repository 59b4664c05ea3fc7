using Brewdrop.Platform.Api;

namespace Brewdrop.Platform;

/// <summary>
/// Where the platform link hands the maker's banner list: cleared when a session starts (and asked for again,
/// online), filled when the list arrives. The house ads sit above the link and ask it for the list, so the
/// link answers them through this.
/// </summary>
public interface IHouseAdsList
{
    /// <summary>A session starts: the last banners go; online and with a network, the list is asked for again.</summary>
    void ResetHouseAds(bool playOffline);

    /// <summary>The platform's list arrived, possibly empty.</summary>
    void ShowHouseAds(List<BannerAdItem> list);
}
