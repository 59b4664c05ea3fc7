using System.Buffers;
using System.Buffers.Binary;
using System.IO.Compression;

namespace Brewdrop.Engine.Rendering;

/// <summary>
/// Checks a PNG's pixel data before the decoder sees it: whole chunks, and compressed data that inflates to
/// exactly what its header's size needs. The decoder grows its buffer without end on a stream that never
/// ends (a 45-byte file took 9 GB), so only streams that end where they should reach it.
/// </summary>
internal static class PngDataCheck
{
    private const int SignatureLength = 8;
    private const int ChunkOverhead = 12;

    // More inflated bytes than the rows need is harmless up to a little slack; past it the file is not what it says.
    private const int Slack = 64 * 1024;

    /// <summary>True when <paramref name="file"/> starts with the PNG signature.</summary>
    public static bool IsPng(ReadOnlySpan<byte> file) =>
        file.Length >= SignatureLength && file[..SignatureLength].SequenceEqual((ReadOnlySpan<byte>)[137, 80, 78, 71, 13, 10, 26, 10]);

    /// <summary>True when the PNG's chunks are whole and its pixel data inflates to the rows its header asks for; otherwise the problem.</summary>
    public static bool IsWhole(byte[] file, out string problem)
    {
        using var pixels = new MemoryStream();
        var header = ReadOnlySpan<byte>.Empty;
        for (var at = SignatureLength; at + ChunkOverhead <= file.Length;)
        {
            var length = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at));
            if (length > file.Length - at - ChunkOverhead)
            {
                problem = "a chunk runs past the end of the file";
                return false;
            }

            var type = file.AsSpan(at + 4, 4);
            var data = file.AsSpan(at + 8, (int)length);
            if (type.SequenceEqual("IHDR"u8))
            {
                header = data;
            }
            else if (type.SequenceEqual("IDAT"u8))
            {
                pixels.Write(data);
            }
            else if (type.SequenceEqual("IEND"u8))
            {
                break;
            }

            at += ChunkOverhead + (int)length;
        }

        if (header.Length < 13 || !TryRowBytes(header, out var needed))
        {
            problem = "its header is missing or unknown";
            return false;
        }

        if (pixels.Length == 0)
        {
            problem = "it has no pixel data";
            return false;
        }

        pixels.Position = 0;
        return InflatesTo(pixels, needed, out problem);
    }

    private static bool InflatesTo(Stream compressed, long needed, out string problem)
    {
        var buffer = ArrayPool<byte>.Shared.Rent(16 * 1024);
        try
        {
            using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
            long total = 0;
            int read;
            while ((read = inflater.Read(buffer, 0, buffer.Length)) > 0)
            {
                total += read;
                if (total > needed + Slack)
                {
                    problem = "its pixel data is larger than its size";
                    return false;
                }
            }

            problem = total < needed ? "its pixel data ends early" : "";
            return total >= needed;
        }
        catch (InvalidDataException)
        {
            problem = "its pixel data is not a whole compressed stream";
            return false;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    // The inflated size the rows take: one filter byte and the packed pixels per row, per interlace pass.
    private static bool TryRowBytes(ReadOnlySpan<byte> header, out long needed)
    {
        needed = 0;
        long width = BinaryPrimitives.ReadUInt32BigEndian(header);
        long height = BinaryPrimitives.ReadUInt32BigEndian(header[4..]);
        int bitDepth = header[8];
        int channels = header[9] switch
        {
            0 or 3 => 1,
            2 => 3,
            4 => 2,
            6 => 4,
            _ => 0,
        };
        if (channels == 0 || bitDepth is not (1 or 2 or 4 or 8 or 16) || width == 0 || height == 0)
        {
            return false;
        }

        var bitsPerPixel = channels * bitDepth;
        if (header[12] == 0)
        {
            needed = Rows(width, height, bitsPerPixel);
            return true;
        }

        // Seven passes, each over every n-th pixel from an offset, as interlaced files lay them out.
        ReadOnlySpan<(int X0, int Y0, int Dx, int Dy)> passes = [(0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2)];
        foreach (var (x0, y0, dx, dy) in passes)
        {
            var passWidth = (width - x0 + dx - 1) / dx;
            var passHeight = (height - y0 + dy - 1) / dy;
            if (passWidth > 0 && passHeight > 0)
            {
                needed += Rows(passWidth, passHeight, bitsPerPixel);
            }
        }

        return true;
    }

    private static long Rows(long width, long height, int bitsPerPixel) => height * (1 + (((width * bitsPerPixel) + 7) / 8));
}
