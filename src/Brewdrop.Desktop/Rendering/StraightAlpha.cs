using Raylib_cs;

namespace Brewdrop.Desktop.Rendering;

/// <summary>Turns an RGBA image whose colours are premultiplied by their alpha into one of straight alpha, as PNG keeps it.</summary>
internal static class StraightAlpha
{
    /// <summary>Divides each pixel's colour by its alpha, in place; a clear pixel becomes clear black.</summary>
    public static unsafe void FromPremultiplied(Image image)
    {
        if (image.Format != PixelFormat.UncompressedR8G8B8A8)
        {
            throw new ArgumentException($"Only RGBA images of 8 bits a channel are handled, not {image.Format}.", nameof(image));
        }

        FromPremultiplied(new Span<byte>(image.Data, image.Width * image.Height * 4));
    }

    /// <summary>The same over RGBA bytes.</summary>
    public static void FromPremultiplied(Span<byte> pixels)
    {
        for (var k = 0; k + 3 < pixels.Length; k += 4)
        {
            var alpha = pixels[k + 3];
            for (var c = 0; c < 3; c++)
            {
                pixels[k + c] = alpha == 0 ? (byte)0 : (byte)Math.Min(255, ((pixels[k + c] * 255) + (alpha / 2)) / alpha);
            }
        }
    }
}
