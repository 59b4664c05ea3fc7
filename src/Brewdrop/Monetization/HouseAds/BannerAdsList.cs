namespace Brewdrop.Monetization.HouseAds;

/// <summary>The banners the platform lists, in display order; the platform sends the bare array, wrapped under this key.</summary>
public sealed record BannerAdsList
{
    public List<BannerAdItem> itemsBannerAds { get; init; } = [];
}
