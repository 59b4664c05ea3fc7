using Brewdrop.Engine.Rendering;

namespace Brewdrop.Samples;

/// <summary>Pictures made of pixels for the showcase scenes, standing in for a downloaded profile picture and banner.</summary>
internal static class ShowcasePictures
{
    /// <summary>A square portrait: a warm backdrop with a pale head and shoulders, as a profile picture might be.</summary>
    public static Picture Portrait() => Make(96, 96, static (x, y) =>
    {
        var head = Inside(x, y, 0.5f, 0.4f, 0.2f);
        var shoulders = Inside(x, y, 0.5f, 1.05f, 0.42f);
        return head || shoulders ? (244, 214, 190) : (Lerp(90, 200, y), 70, Lerp(150, 90, y));
    });

    /// <summary>A wide banner: a teal to violet sweep with light diagonal stripes.</summary>
    public static Picture Banner() => Make(320, 96, static (x, y) =>
    {
        var stripe = ((int)((x * 320f) + (y * 96f)) / 16) % 2 == 0 ? 24 : 0;
        return (Lerp(40, 150, x) + stripe, Lerp(170, 70, x) + stripe, Lerp(180, 220, x) + stripe);
    });

    private static int Lerp(int from, int to, float t) => (int)(from + ((to - from) * t));

    private static bool Inside(float x, float y, float cx, float cy, float r) => ((x - cx) * (x - cx)) + ((y - cy) * (y - cy)) < r * r;

    private static Picture Make(int width, int height, Func<float, float, (int R, int G, int B)> colour)
    {
        var rgba = new byte[width * height * 4];
        for (var j = 0; j < height; j++)
        {
            for (var i = 0; i < width; i++)
            {
                var (r, g, b) = colour((i + 0.5f) / width, (j + 0.5f) / height);
                var k = ((j * width) + i) * 4;
                rgba[k] = (byte)Math.Clamp(r, 0, 255);
                rgba[k + 1] = (byte)Math.Clamp(g, 0, 255);
                rgba[k + 2] = (byte)Math.Clamp(b, 0, 255);
                rgba[k + 3] = 255;
            }
        }

        return new Picture(width, height, rgba);
    }
}
