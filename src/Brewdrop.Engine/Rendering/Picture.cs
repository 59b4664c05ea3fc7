namespace Brewdrop.Engine.Rendering;

/// <summary>
/// Pixels that came from outside the authored art (a downloaded banner, a profile picture):
/// 8-bit RGBA rows from the top, immutable once made. The host uploads each picture once.
/// </summary>
public sealed class Picture
{
    private readonly byte[] rgba;

    /// <summary>Makes a picture from <paramref name="width"/> × <paramref name="height"/> RGBA pixels, rows from the top.</summary>
    public Picture(int width, int height, byte[] rgba)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentNullException.ThrowIfNull(rgba);
        if (rgba.Length != (long)width * height * 4)
        {
            throw new ArgumentException($"{width}×{height} RGBA needs {(long)width * height * 4} bytes, not {rgba.Length}.", nameof(rgba));
        }

        Width = width;
        Height = height;
        this.rgba = rgba;
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The pixels, four bytes each (red, green, blue, alpha), rows from the top; never written after construction.</summary>
    public ReadOnlySpan<byte> Rgba => rgba;
}
