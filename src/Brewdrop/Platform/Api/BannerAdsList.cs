namespace Brewdrop.Platform.Api;

/// <summary>The banners the platform lists, in display order, under this key; the platform usually sends the bare array instead.</summary>
public sealed record BannerAdsList
{
    public List<BannerAdItem> itemsBannerAds { get; init; } = [];
}
