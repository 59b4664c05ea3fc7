using System.Diagnostics.CodeAnalysis;
using StbImageSharp;

namespace Brewdrop.Engine.Rendering;

/// <summary>
/// Turns downloaded image files (PNG, JPEG, BMP) into pictures. Files and sizes over the limits are refused
/// from their header, and a PNG's pixel data is checked whole, before any pixel is decoded, so a hostile file
/// cannot take the memory: decoding holds about 8 bytes a pixel at its peak, so the largest picture accepted
/// costs some 17 MB for a moment. Other formats are refused: pictures from the platform need none of them.
/// Safe to call from any thread.
/// </summary>
public static class PictureDecoder
{
    /// <summary>Largest file accepted, in bytes.</summary>
    public const int MaxFileBytes = 8 * 1024 * 1024;

    /// <summary>Largest width or height accepted, in pixels.</summary>
    public const int MaxSide = 4096;

    /// <summary>Most pixels accepted, 2048 × 1024: a full-HD picture, or a banner twice its slot's size, still fits; the largest place in the game, a banner slot, draws a seventh of it, and a 65 KB file can claim 4096 × 4096.</summary>
    public const long MaxPixels = 2048 * 1024;

    /// <summary>Decodes a file to RGBA; false with the reason when the file is refused or unreadable.</summary>
    public static bool TryDecode(byte[] file, [NotNullWhen(true)] out Picture? picture, out string reason)
    {
        ArgumentNullException.ThrowIfNull(file);
        picture = null;
        if (file.Length > MaxFileBytes)
        {
            reason = $"the file has {file.Length} bytes, over the {MaxFileBytes} accepted";
            return false;
        }

        if (!IsReadFormat(file))
        {
            reason = "not a picture file this game reads";
            return false;
        }

        ImageInfo? info;
        try
        {
            using var header = new MemoryStream(file, writable: false);
            info = ImageInfo.FromStream(header);
        }
        catch (Exception failure) when (failure is InvalidOperationException or IOException or ArgumentException or IndexOutOfRangeException)
        {
            info = null;
        }

        if (info is not { } size)
        {
            reason = "not a picture file this game reads";
            return false;
        }

        if (size.Width <= 0 || size.Height <= 0 || size.Width > MaxSide || size.Height > MaxSide)
        {
            reason = $"the picture is {size.Width}×{size.Height}, over the {MaxSide} px accepted on a side";
            return false;
        }

        if ((long)size.Width * size.Height > MaxPixels)
        {
            reason = $"the picture is {size.Width}×{size.Height}, over the {MaxPixels} pixels accepted";
            return false;
        }

        if (PngDataCheck.IsPng(file) && !PngDataCheck.IsWhole(file, out var problem))
        {
            reason = "the picture file is damaged: " + problem;
            return false;
        }

        try
        {
            var image = ImageResult.FromMemory(file, ColorComponents.RedGreenBlueAlpha);
            picture = new Picture(image.Width, image.Height, image.Data);
            reason = "";
            return true;
        }
        catch (Exception failure) when (failure is InvalidOperationException or IOException or ArgumentException or IndexOutOfRangeException or NullReferenceException)
        {
            reason = "the picture file is damaged: " + failure.Message;
            return false;
        }
    }

    private static bool IsReadFormat(ReadOnlySpan<byte> file) =>
        PngDataCheck.IsPng(file)
        || (file.Length >= 3 && file[0] == 0xFF && file[1] == 0xD8 && file[2] == 0xFF)
        || (file.Length >= 2 && file[0] == (byte)'B' && file[1] == (byte)'M');
}
