namespace Brewdrop.Tests.Monetization.HouseAds;

/// <summary>Picture files for the banner tests: uncompressed 24-bit BMPs, which the decoder reads like any other.</summary>
internal static class BannerFiles
{
    /// <summary>A picture of one colour, or of two halves when <paramref name="right"/> is given (left half first).</summary>
    public static byte[] Bmp(int width, int height, (byte R, byte G, byte B) left, (byte R, byte G, byte B)? right = null)
    {
        var rowBytes = ((width * 3) + 3) & ~3;
        var file = new byte[54 + (rowBytes * height)];
        Header(file, width, height, file.Length);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var (r, g, b) = right is { } other && x >= width / 2 ? other : left;
                var at = 54 + (y * rowBytes) + (x * 3);
                file[at] = b;
                file[at + 1] = g;
                file[at + 2] = r;
            }
        }

        return file;
    }

    /// <summary>A header that claims a size without the pixels that size needs.</summary>
    public static byte[] HeaderOnly(int width, int height)
    {
        var file = new byte[64];
        Header(file, width, height, file.Length);
        return file;
    }

    private static void Header(byte[] file, int width, int height, int fileSize)
    {
        file[0] = (byte)'B';
        file[1] = (byte)'M';
        BitConverter.TryWriteBytes(file.AsSpan(2), fileSize);
        BitConverter.TryWriteBytes(file.AsSpan(10), 54);
        BitConverter.TryWriteBytes(file.AsSpan(14), 40);
        BitConverter.TryWriteBytes(file.AsSpan(18), width);
        BitConverter.TryWriteBytes(file.AsSpan(22), height);
        BitConverter.TryWriteBytes(file.AsSpan(26), (short)1);
        BitConverter.TryWriteBytes(file.AsSpan(28), (short)24);
    }
}
