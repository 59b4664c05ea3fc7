namespace Brewdrop.Desktop.Rendering;

/// <summary>Turns engine colours (0..1 channels) into raylib's bytes.</summary>
internal static class RaylibColors
{
    /// <summary>The raylib colour of an engine colour, channels clamped.</summary>
    public static Raylib_cs.Color From(Engine.Rendering.Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
