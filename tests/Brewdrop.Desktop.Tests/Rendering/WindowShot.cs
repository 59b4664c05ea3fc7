using Brewdrop.Desktop.Contracts;
using Brewdrop.Desktop.Hosting;
using Brewdrop.Desktop.Tests.Windowing;
using Brewdrop.Testing.Desktop;
using StbImageSharp;

namespace Brewdrop.Desktop.Tests.Rendering;

/// <summary>A world drawn in a real window at its default size and read back from the screenshot, pixel by pixel.</summary>
internal sealed class WindowShot
{
    private readonly ImageResult image;

    private WindowShot(ImageResult image) => this.image = image;

    /// <summary>Runs the world in a window for a tenth of a second and keeps the picture it wrote; skips the test without a display.</summary>
    public static WindowShot Take(IHostedWorld world)
    {
        using var folder = new ScratchFolder("shot");
        var path = Path.Combine(folder.Path, "shot.png");
        TestWindow.Run(world, new HostOptions { ScreenshotPath = path, ScreenshotAfter = 0.1f });
        return new WindowShot(ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlue));
    }

    /// <summary>The colour of a pixel, from the top-left corner.</summary>
    public (int R, int G, int B) At(int x, int y)
    {
        var k = ((y * image.Width) + x) * 3;
        return (image.Data[k], image.Data[k + 1], image.Data[k + 2]);
    }
}
