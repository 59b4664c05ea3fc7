using Brewdrop.Testing;

namespace Brewdrop.Tests.Monetization.HouseAds;

/// <summary>Picture files for the banner tests.</summary>
internal static class BannerFiles
{
    /// <summary>A picture of one colour, or of two halves when <paramref name="right"/> is given (left half first).</summary>
    public static byte[] Bmp(int width, int height, (byte R, byte G, byte B) left, (byte R, byte G, byte B)? right = null) =>
        BitmapFiles.Bmp(width, height, (x, _) => right is { } other && x >= width / 2 ? other : left);

    /// <summary>A header that claims a size without the pixels that size needs.</summary>
    public static byte[] HeaderOnly(int width, int height) => BitmapFiles.HeaderOnly(width, height, 64);
}
