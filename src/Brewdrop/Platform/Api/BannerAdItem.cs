namespace Brewdrop.Platform.Api;

/// <summary>One house banner: the picture to show and the page a tap opens.</summary>
public sealed record BannerAdItem
{
    public string image { get; init; } = "";

    public string url { get; init; } = "";
}
