/*
 * Starts a WindowHost directly on the showcase world, with an already completed world task and an
 * empty link inbox, and checks its exit code, the world's screen and summary, and the screenshot
 * on disk. Without a DISPLAY variable the test skips before building anything. Cleanup removes the
 * test's own temporary folder.
 */
using System.Buffers.Binary;
using Brewdrop.Desktop.Hosting;
using Brewdrop.Desktop.Platform;
using Brewdrop.Desktop.Showcase;
using Brewdrop.Desktop.Windowing;
using Brewdrop.Engine.Core;

namespace Brewdrop.Desktop.Tests.Windowing;

[Collection(WindowCollection.Name)]
public sealed class WindowSmokeTests : IDisposable
{
    /// <summary>
    /// The GUID keeps runs on the same machine out of each other's folder. Only the path is made
    /// here, not the folder.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "brewdrop-smoke-" + Guid.NewGuid().ToString("N"));

    [SkippableFact]
    public void The_showcase_opens_letterboxed_draws_every_sprite_and_writes_the_screenshot_where_asked()
    {
        Skip.If(
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "Needs an X display for the window; run the tests under xvfb-run -s \"-screen 0 1280x1024x24\" to include it.");
        var shot = Path.Combine(folder, "deeper", "showcase.png");
        var world = ShowcaseWorld.Build(new SceneOptions { Seed = 3 });
        var options = new HostOptions { Scene = HostedScene.Showcase, ScreenshotPath = shot, ScreenshotAfter = 0.25f, WindowSize = (720, 960) };

        var code = new WindowHost(Task.FromResult<IHostedWorld>(world), options, new LinkInbox()).Run();

        Assert.Equal(0, code);
        Assert.Equal((540, 960), (world.Scene.Screen.Width, world.Scene.Screen.Height));
        // At 60 frames a second, the 0.25 seconds before the screenshot make 15 frames.
        Assert.StartsWith("showcase: 15 frames", world.Summary(), StringComparison.Ordinal);
        var png = File.ReadAllBytes(shot);
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A], png[..8]);
        // Width and height are big-endian integers at bytes 16 and 20, after the signature and the
        // header chunk's length and type.
        Assert.Equal((720, 960), (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20))));

        // A frame of flat bars and an empty surface packs into a few kilobytes; the drawn art does not.
        Assert.True(png.Length > 100_000, $"The screenshot is only {png.Length} bytes; the scene seems not to have been drawn.");
    }

    public void Dispose()
    {
        // A skipped run creates no folder, and deleting a missing one would throw.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
