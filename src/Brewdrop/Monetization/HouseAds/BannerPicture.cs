using Brewdrop.Engine.Rendering;

namespace Brewdrop.Monetization.HouseAds;

/// <summary>How one banner download ended: the picture at the slots' size, or the error text to log.</summary>
/// <param name="Picture">The decoded picture, brought to the reference size; null when the download failed.</param>
/// <param name="Error">Why there is no picture; empty when there is one.</param>
public sealed record BannerPicture(Picture? Picture, string Error)
{
    /// <summary>A download that left no picture.</summary>
    public static BannerPicture Failed(string error) => new(null, error);
}
