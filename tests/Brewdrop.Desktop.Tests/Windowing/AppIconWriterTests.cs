using Brewdrop.Content;
using Brewdrop.Desktop.Windowing;
using Brewdrop.Testing.Desktop;
using StbImageSharp;

namespace Brewdrop.Desktop.Tests.Windowing;

public sealed class AppIconWriterTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("brewdrop-icons-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SkippableFact]
    public void The_icon_is_written_at_every_theme_size_as_a_potion_of_its_tier_over_nothing()
    {
        TestDisplay.Require();

        // A process of its own, as the packaging runs it: its window is hidden, and raylib would open every later window
        // of this process hidden too.
        using var game = new GameProcess(new Dictionary<string, string?>(), "--write-icons", folder);

        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(60)));
        var kinds = PotionKinds.Create();
        Assert.Equal(AppIconWriter.Sizes.Select(side => AppIconWriter.PathIn(folder, side)), game.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        foreach (var side in AppIconWriter.Sizes)
        {
            var icon = ImageResult.FromMemory(File.ReadAllBytes(AppIconWriter.PathIn(folder, side)), ColorComponents.RedGreenBlueAlpha);
            Assert.Equal((side, side), (icon.Width, icon.Height));

            // The corners show what is behind the icon; the glass's lower middle is the liquid's colour, opaque.
            foreach (var (x, y) in (ReadOnlySpan<(int, int)>)[(0, 0), (side - 1, 0), (0, side - 1)])
            {
                Assert.Equal(0, Pixel(icon, x, y).A);
            }

            // Of the eleven kinds, the one whose colour is nearest the lower middle of the glass is the icon's.
            var (liquid, opaque) = LowerMiddle(icon);
            Assert.True(opaque, $"At {side} px the glass's lower middle is not opaque.");
            var nearest = kinds.Select((kind, tier) => (tier, Distance(kind.color, liquid))).MinBy(k => k.Item2).tier;
            Assert.True(nearest == AppIconWriter.Tier, $"At {side} px the liquid looks like tier {nearest}'s, not tier {AppIconWriter.Tier}'s.");
        }
    }

    // The mean colour of a patch of the liquid under the face, and whether every pixel of it is opaque.
    private static ((float R, float G, float B) Colour, bool Opaque) LowerMiddle(ImageResult image)
    {
        var (r, g, b, count, opaque) = (0f, 0f, 0f, 0, true);
        for (var y = (int)(image.Height * 0.68f); y <= (int)(image.Height * 0.8f); y++)
        {
            for (var x = (int)(image.Width * 0.38f); x <= (int)(image.Width * 0.62f); x++)
            {
                var p = Pixel(image, x, y);
                (r, g, b, count) = (r + p.R, g + p.G, b + p.B, count + 1);
                opaque &= p.A == 255;
            }
        }

        return ((r / count / 255f, g / count / 255f, b / count / 255f), opaque);
    }

    private static float Distance(Engine.Rendering.Color kind, (float R, float G, float B) seen) =>
        MathF.Abs(kind.R - seen.R) + MathF.Abs(kind.G - seen.G) + MathF.Abs(kind.B - seen.B);

    private static (byte R, byte G, byte B, byte A) Pixel(ImageResult image, int x, int y)
    {
        var k = ((y * image.Width) + x) * 4;
        return (image.Data[k], image.Data[k + 1], image.Data[k + 2], image.Data[k + 3]);
    }
}
