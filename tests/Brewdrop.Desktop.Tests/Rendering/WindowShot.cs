using Brewdrop.Desktop.Contracts;
using Brewdrop.Desktop.Hosting;
using Brewdrop.Desktop.Platform;
using Brewdrop.Desktop.Windowing;
using StbImageSharp;

namespace Brewdrop.Desktop.Tests.Rendering;

/// <summary>A world drawn in a real window at its default size and read back from the screenshot, pixel by pixel.</summary>
internal sealed class WindowShot
{
    private readonly ImageResult image;

    private WindowShot(ImageResult image) => this.image = image;

    /// <summary>Why a window test cannot run here, or null when there is a display.</summary>
    public static string? NoDisplay => string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        ? "Needs an X display for the window; run the tests under xvfb-run -s \"-screen 0 1280x1024x24\" to include it."
        : null;

    /// <summary>Runs the world in a window for a tenth of a second and keeps the picture written to a file of the folder.</summary>
    public static WindowShot Take(IHostedWorld world, string folder)
    {
        var path = Path.Combine(folder, "shot.png");
        Assert.Equal(0, new WindowHost(Task.FromResult(world), new HostOptions { ScreenshotPath = path, ScreenshotAfter = 0.1f }, new LinkInbox()).Run());
        return new WindowShot(ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlue));
    }

    /// <summary>The colour of a pixel, from the top-left corner.</summary>
    public (int R, int G, int B) At(int x, int y)
    {
        var k = ((y * image.Width) + x) * 3;
        return (image.Data[k], image.Data[k + 1], image.Data[k + 2]);
    }
}
