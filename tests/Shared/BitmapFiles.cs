using System.Buffers.Binary;

namespace Brewdrop.Testing;

/// <summary>Uncompressed 24-bit BMP files built in memory, which the picture decoder reads like any other format.</summary>
internal static class BitmapFiles
{
    private const int HeaderBytes = 54;

    /// <summary>A picture whose pixel at column x of row y, rows counted from the bottom as the file holds them, is the colour given.</summary>
    public static byte[] Bmp(int width, int height, Func<int, int, (byte R, byte G, byte B)> colourAt)
    {
        var rowBytes = ((width * 3) + 3) & ~3;
        var file = HeaderOnly(width, height, HeaderBytes + (rowBytes * height));
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var (r, g, b) = colourAt(x, y);
                var at = HeaderBytes + (y * rowBytes) + (x * 3);
                (file[at], file[at + 1], file[at + 2]) = (b, g, r);
            }
        }

        return file;
    }

    /// <summary>A header claiming a size, in a file of some length; the pixels after it are whatever the length leaves (zeros).</summary>
    public static byte[] HeaderOnly(int width, int height, int length = HeaderBytes)
    {
        var file = new byte[length];
        "BM"u8.CopyTo(file);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(2), file.Length);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(10), HeaderBytes);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(14), 40);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(18), width);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(22), height);
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(26), 1);
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(28), 24);
        return file;
    }
}
