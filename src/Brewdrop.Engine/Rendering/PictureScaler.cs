namespace Brewdrop.Engine.Rendering;

/// <summary>Resizes pictures to the size they are shown at, so the host uploads no more than it draws.</summary>
public static class PictureScaler
{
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

    private static float Lerp(float from, float to, float amount) => from + ((to - from) * amount);
}
