/*
 * Checks that picture files decode to RGBA bytes, top row first, that oversized or broken files
 * are refused with a reason, and that pictures rescale correctly. Test files are built in memory:
 * Bitmap and Png make real pictures, and PngHeader makes a file that has a size but no pixels. The
 * refusal cases feed one theory, which looks for a fragment of the expected reason. The scaling
 * tests build their pictures from raw bytes and need no decoder.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Brewdrop.Engine.Rendering;
using Brewdrop.Testing;

namespace Brewdrop.Engine.Tests.Rendering;

public sealed class PictureDecoderTests
{
    [Fact]
    public void A_bitmap_decodes_to_rgba_rows_from_the_top()
    {
        // Bottom-up 2×2 bitmap: bottom row red, green; top row blue, white.
        var file = Bitmap(2, 2, [(255, 0, 0), (0, 255, 0), (0, 0, 255), (255, 255, 255)]);

        Assert.True(PictureDecoder.TryDecode(file, out var picture, out var reason), reason);

        Assert.Equal((2, 2), (picture.Width, picture.Height));
        Assert.Equal(new byte[] { 0, 0, 255, 255, 255, 255, 255, 255, 255, 0, 0, 255, 0, 255, 0, 255 }, picture.Rgba.ToArray());
    }

    /// <summary>
    /// Each row holds a description shown on failure, the file and a part of the reason. Side
    /// length and pixel count are separate limits: 2049×1024 has sides well under 4096 but
    /// 2,098,176 pixels, just over 2,097,152.
    /// </summary>
    public static TheoryData<string, byte[], string> Refusals => new()
    {
        { "a picture over 4096 px wide, told by its header alone", PngHeader(5000, 10), "5000×10" },
        { "a picture over 4096 px high", PngHeader(10, 4097), "10×4097" },
        { "a file over 8 MiB", new byte[(8 * 1024 * 1024) + 1], "8388609 bytes" },
        { "text", "<html>not found</html>"u8.ToArray(), "not a picture" },
        { "an empty file", [], "not a picture" },
        { "a picture header with no pixels after it", PngHeader(4, 4), "damaged" },
        { "pixel data cut short", Png(8, 8, cutPixelData: true), "damaged" },
        { "pixel data for a picture larger than its header says", Png(8, 3000, claimedHeight: 1), "larger than its size" },
        { "a format the platform never sends", "GIF89a\u0001\u0000\u0001\u0000"u8.ToArray(), "not a picture" },
        { "more pixels than accepted, told by the header alone", PngHeader(2049, 1024), "2049×1024, over the 2097152 pixels" },
        { "a 65 KB file that decodes to 64 MiB", PngFiles.Solid(4096, 4096, (90, 40, 160, 255)), "4096×4096, over the 2097152 pixels" },
    };

    /// <summary>
    /// 2048×1024 and 4096×512 both hold exactly 2,097,152 pixels, so the limit itself is still
    /// accepted.
    /// </summary>
    [Theory]
    [InlineData(2048, 1024)]
    [InlineData(1920, 1080)]
    [InlineData(4096, 512)]
    public void The_largest_pictures_accepted_decode_whole(int width, int height)
    {
        Assert.True(PictureDecoder.TryDecode(PngFiles.Solid(width, height, (90, 40, 160, 255)), out var picture, out var reason), reason);

        Assert.Equal((width, height), (picture.Width, picture.Height));
        // The last pixel is checked because a decode that stopped early would leave it unfilled.
        Assert.Equal(new byte[] { 90, 40, 160, 255 }, picture.Rgba[^4..].ToArray());
    }

    [Fact]
    public void A_whole_png_decodes()
    {
        Assert.True(PictureDecoder.TryDecode(Png(8, 8), out var picture, out var reason), reason);

        Assert.Equal((8, 8), (picture.Width, picture.Height));
        // This is pixel (1, 2), at index 2 * 8 + 1 = 17 and so bytes 68 to 71. The pattern in Png
        // gives 1 * 8, 2 * 8 and 16 * (3 % 2).
        Assert.Equal(new byte[] { 8, 16, 16, 255 }, picture.Rgba[(((2 * 8) + 1) * 4)..((((2 * 8) + 1) * 4) + 4)].ToArray());
    }

    [Theory]
    // Built at run time: an 8 MiB array as discovery data swells the runner to gigabytes.
    [MemberData(nameof(Refusals), DisableDiscoveryEnumeration = true)]
    public void Files_over_the_limits_or_unreadable_are_refused_with_a_reason(string what, byte[] file, string reasonPart)
    {
        Assert.False(PictureDecoder.TryDecode(file, out var picture, out var reason), what);

        Assert.Null(picture);
        Assert.Contains(reasonPart, reason, StringComparison.Ordinal);
    }

    [Fact]
    public void Bilinear_rescale_keeps_flat_colour_and_blends_between_pixels()
    {
        var stripes = new Picture(2, 1, [0, 0, 0, 255, 200, 100, 40, 255]);

        // Pixel centres are matched, so the four columns fall at -0.25, 0.25, 0.75 and 1.25 in the
        // source. The outer two clamp to the edge pixels and the inner two blend: red is 0, 50,
        // 150, 200.
        var wide = PictureScaler.Bilinear(stripes, 4, 3);
        var small = PictureScaler.Bilinear(stripes, 1, 1);

        Assert.Equal((4, 3), (wide.Width, wide.Height));
        byte[] firstRow = [0, 0, 0, 255, 50, 25, 10, 255, 150, 75, 30, 255, 200, 100, 40, 255];
        Assert.Equal(firstRow, wide.Rgba[..16].ToArray());
        // The third row equals the first, since a source one pixel high has nothing to blend with
        // vertically.
        Assert.Equal(firstRow, wide.Rgba[32..48].ToArray());
        Assert.Equal(new byte[] { 100, 50, 20, 255 }, small.Rgba.ToArray());
    }

    [Fact]
    public void A_shrink_halves_by_averaging_until_within_twice_the_size_then_blends()
    {
        // Eight columns alternating black and white: every halving keeps the grey they make, where a blend of two neighbours picks one column.
        var columns = new byte[8 * 2 * 4];
        for (var i = 0; i < 16; i++)
        {
            var shade = (byte)(i % 2 == 0 ? 0 : 255);
            (columns[i * 4], columns[(i * 4) + 1], columns[(i * 4) + 2], columns[(i * 4) + 3]) = (shade, shade, shade, 255);
        }

        var source = new Picture(8, 2, columns);
        // Width 8 is over twice 3, so it is halved to 4 and then blended to 3. The height of 2
        // already fits within 10 and is not enlarged.
        var shrunk = PictureScaler.Shrink(source, 3, 10);

        Assert.Equal((3, 2), (shrunk.Width, shrunk.Height));
        Assert.All(Enumerable.Range(0, 6), p => Assert.InRange(shrunk.Rgba[p * 4], 126, 129));
        // A picture that already fits comes back as the same instance, with no copy made.
        Assert.Same(source, PictureScaler.Shrink(source, 8, 2));
        Assert.Equal((1, 1), (PictureScaler.Resize(source, 1, 1).Width, PictureScaler.Resize(source, 1, 1).Height));
        // Equal parts of 0 and 255 average 127.5, which rounds up to 128.
        Assert.Equal(128, PictureScaler.Resize(source, 1, 1).Rgba[0]);
    }

    private static byte[] Bitmap(int width, int height, (byte R, byte G, byte B)[] bottomUpPixels) =>
        BitmapFiles.Bmp(width, height, (x, y) => bottomUpPixels[(y * width) + x]);

    // An RGBA PNG whose pixel (x, y) is (x * 8, y * 8, 16 * ((x + y) % 2), 255).
    private static byte[] Png(int width, int height, bool cutPixelData = false, int? claimedHeight = null)
    {
        var rows = new MemoryStream();
        for (var y = 0; y < height; y++)
        {
            // Each PNG row starts with a filter byte, and zero means the bytes are stored
            // unfiltered.
            rows.WriteByte(0);
            for (var x = 0; x < width; x++)
            {
                rows.Write([(byte)(x * 8), (byte)(y * 8), (byte)(16 * ((x + y) % 2)), 255]);
            }
        }

        var compressed = new MemoryStream();
        // The compressor must be disposed before the bytes are taken, because that writes the end
        // of its data.
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
        {
            zlib.Write(rows.ToArray());
        }

        var data = compressed.ToArray();
        // A claimed height changes only the header, so the pixel data can hold more rows than the
        // file admits to.
        return PngFiles.Assemble(width, claimedHeight ?? height, cutPixelData ? data[..(data.Length / 2)] : data);
    }

    private static byte[] PngHeader(int width, int height)
    {
        // Signature, the size chunk, then an empty pixel chunk: enough for the header to be read, nothing to decode.
        var file = new byte[45];
        new byte[] { 137, 80, 78, 71, 13, 10, 26, 10, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(file, 0);
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(20), height);
        // Eight bits per channel and colour type 6, which is RGBA in PNG.
        file[24] = 8;
        file[25] = 6;
        "IDAT"u8.CopyTo(file.AsSpan(37));
        return file;
    }
}
