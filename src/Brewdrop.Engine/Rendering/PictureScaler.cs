namespace Brewdrop.Engine.Rendering;

/// <summary>Resizes pictures to the size they are shown at, so the game keeps and the host uploads no more than it draws.</summary>
public static class PictureScaler
{
    /// <summary>The picture itself when it fits within <paramref name="maxWidth"/> × <paramref name="maxHeight"/>; otherwise a copy with each side brought down to at most its maximum (<see cref="Resize"/>). Never enlarged.</summary>
    public static Picture Shrink(Picture source, int maxWidth, int maxHeight)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxWidth);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxHeight);
        return source.Width <= maxWidth && source.Height <= maxHeight
            ? source
            : Resize(source, Math.Min(source.Width, maxWidth), Math.Min(source.Height, maxHeight));
    }

    /// <summary>
    /// A copy of the picture at another size: while a side is still at least twice what is asked it is halved,
    /// each pixel the mean of the two it covers, then the rest is blended bilinearly. A large shrink so keeps
    /// every source pixel's share, as mipmaps do, where a bilinear blend alone would skip most of them.
    /// </summary>
    public static Picture Resize(Picture source, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        var picture = source;
        while (picture.Width >= 2 * width || picture.Height >= 2 * height)
        {
            picture = Halve(picture, picture.Width >= 2 * width, picture.Height >= 2 * height);
        }

        return picture.Width == width && picture.Height == height ? picture : Bilinear(picture, width, height);
    }

    /// <summary>A copy of the picture at another size, each pixel blended from its four nearest source pixels.</summary>
    public static Picture Bilinear(Picture source, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(width, PictureDecoder.MaxSide);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(height, PictureDecoder.MaxSide);
        var pixels = source.Rgba;
        var output = new byte[width * height * 4];

        // Pixel centres line up: output pixel x samples the source at (x + 0.5) × ratio − 0.5.
        var ratioX = (float)source.Width / width;
        var ratioY = (float)source.Height / height;
        for (var y = 0; y < height; y++)
        {
            var sy = Math.Clamp(((y + 0.5f) * ratioY) - 0.5f, 0f, source.Height - 1);
            var y0 = (int)sy;
            var y1 = Math.Min(y0 + 1, source.Height - 1);
            var fy = sy - y0;
            for (var x = 0; x < width; x++)
            {
                var sx = Math.Clamp(((x + 0.5f) * ratioX) - 0.5f, 0f, source.Width - 1);
                var x0 = (int)sx;
                var x1 = Math.Min(x0 + 1, source.Width - 1);
                var fx = sx - x0;
                var target = ((y * width) + x) * 4;
                for (var channel = 0; channel < 4; channel++)
                {
                    float top = Lerp(pixels[(((y0 * source.Width) + x0) * 4) + channel], pixels[(((y0 * source.Width) + x1) * 4) + channel], fx);
                    float bottom = Lerp(pixels[(((y1 * source.Width) + x0) * 4) + channel], pixels[(((y1 * source.Width) + x1) * 4) + channel], fx);
                    output[target + channel] = (byte)Math.Clamp(MathF.Round(Lerp(top, bottom, fy)), 0f, 255f);
                }
            }
        }

        return new Picture(width, height, output);
    }

    // Each output pixel is the mean of the 2 (one side halved) or 4 source pixels it covers; an odd last row or column counts twice.
    private static Picture Halve(Picture source, bool halveWidth, bool halveHeight)
    {
        var pixels = source.Rgba;
        var width = halveWidth ? (source.Width + 1) / 2 : source.Width;
        var height = halveHeight ? (source.Height + 1) / 2 : source.Height;
        var output = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            var y0 = halveHeight ? 2 * y : y;
            var y1 = halveHeight ? Math.Min(y0 + 1, source.Height - 1) : y0;
            for (var x = 0; x < width; x++)
            {
                var x0 = halveWidth ? 2 * x : x;
                var x1 = halveWidth ? Math.Min(x0 + 1, source.Width - 1) : x0;
                var target = ((y * width) + x) * 4;
                for (var channel = 0; channel < 4; channel++)
                {
                    var sum = pixels[(((y0 * source.Width) + x0) * 4) + channel] + pixels[(((y0 * source.Width) + x1) * 4) + channel]
                        + pixels[(((y1 * source.Width) + x0) * 4) + channel] + pixels[(((y1 * source.Width) + x1) * 4) + channel];
                    output[target + channel] = (byte)((sum + 2) / 4);
                }
            }
        }

        return new Picture(width, height, output);
    }

    private static float Lerp(float from, float to, float amount) => from + ((to - from) * amount);
}
