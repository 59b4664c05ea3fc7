using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Brewdrop.Testing;

/// <summary>RGBA PNG files built in memory, among them pictures of one colour that a small file claims at a large size.</summary>
internal static class PngFiles
{
    private static readonly uint[] CrcTable = BuildCrcTable();

    /// <summary>
    /// A picture of one colour. Its rows compress to almost nothing, so a 4096×4096 one is a file of about 65 KB
    /// that decodes to 64 MiB: what a hostile server sends to fill a game's memory.
    /// </summary>
    public static byte[] Solid(int width, int height, (byte R, byte G, byte B, byte A) colour)
    {
        var row = new byte[1 + (width * 4)];
        for (var x = 0; x < width; x++)
        {
            (row[1 + (x * 4)], row[2 + (x * 4)], row[3 + (x * 4)], row[4 + (x * 4)]) = colour;
        }

        var compressed = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            for (var y = 0; y < height; y++)
            {
                zlib.Write(row);
            }
        }

        return Assemble(width, height, compressed.ToArray());
    }

    /// <summary>A file of the size chunk (8-bit RGBA, not interlaced), one pixel chunk holding <paramref name="pixelData"/> as given, and the end chunk.</summary>
    public static byte[] Assemble(int width, int height, byte[] pixelData)
    {
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[9]) = (8, 6);
        var file = new MemoryStream();
        file.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        WriteChunk(file, "IHDR", header);
        WriteChunk(file, "IDAT", pixelData);
        WriteChunk(file, "IEND", []);
        return file.ToArray();
    }

    private static void WriteChunk(Stream file, string type, byte[] data)
    {
        var typeAndData = new byte[4 + data.Length];
        Encoding.ASCII.GetBytes(type, typeAndData);
        data.CopyTo(typeAndData, 4);
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        file.Write(number);
        file.Write(typeAndData);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc(typeAndData));
        file.Write(number);
    }

    private static uint Crc(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return crc ^ 0xFFFFFFFFu;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}
