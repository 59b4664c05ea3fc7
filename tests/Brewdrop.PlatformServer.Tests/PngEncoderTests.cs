using System.Buffers.Binary;
using System.Text;
using Brewdrop.Engine.Rendering;

namespace Brewdrop.PlatformServer.Tests;

public sealed class PngEncoderTests
{
    [Fact]
    public void Every_pixel_comes_back_through_the_game_s_decoder_in_its_place()
    {
        var rgba = Enumerable.Range(0, 3 * 2 * 4).Select(static i => (byte)(i * 10)).ToArray();

        Assert.True(PictureDecoder.TryDecode(PngEncoder.Encode(3, 2, rgba), out var picture, out var reason), reason);

        Assert.Equal((3, 2), (picture.Width, picture.Height));
        Assert.Equal(rgba, picture.Rgba.ToArray());
    }

    [Fact]
    public void Each_chunk_carries_the_crc_a_strict_reader_checks()
    {
        var file = PngEncoder.Encode(1, 1, [1, 2, 3, 4]);

        // The end chunk has no data, so its CRC-32 is the same in every PNG file.
        Assert.Equal([0, 0, 0, 0, .. "IEND"u8, 0xAE, 0x42, 0x60, 0x82], file[^12..]);

        // The header chunk of a 1 × 1 RGBA picture, 8 bits a channel, as any encoder writes it.
        Assert.Equal([0, 0, 0, 13, .. "IHDR"u8, 0, 0, 0, 1, 0, 0, 0, 1, 8, 6, 0, 0, 0, 0x1F, 0x15, 0xC4, 0x89], file[8..33]);
        Assert.Equal("IDAT", Encoding.ASCII.GetString(file, 37, 4));
        Assert.Equal(file.Length - 12 - 12 - 33, BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(33)));
    }
}
