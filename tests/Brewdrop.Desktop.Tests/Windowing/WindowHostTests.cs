/*
 * Runs the showcase world in a real window and checks the result from outside: the world's screen
 * size and summary, and the PNG written to a scratch folder. One test covers a window wider than
 * the game's shape, the other a window too large for its monitor. For the second, a component
 * added to the scene records window and monitor bounds during the run, and the test compares them
 * after the window has closed.
 */
using System.Buffers.Binary;
using Brewdrop.Desktop.Hosting;
using Brewdrop.Desktop.Windowing;
using Brewdrop.Engine.Core;
using Brewdrop.Samples;
using Brewdrop.Testing.Desktop;
using Raylib_cs;

namespace Brewdrop.Desktop.Tests.Windowing;

[Collection(WindowCollection.Name)]
public sealed class WindowHostTests : IDisposable
{
    private readonly ScratchFolder folder = new("smoke");

    [SkippableFact]
    public void The_showcase_opens_letterboxed_draws_every_sprite_and_writes_the_screenshot_where_asked()
    {
        // The test does not create the "deeper" folder, so the screenshot only succeeds if the run
        // makes missing folders.
        var shot = Path.Combine(folder.Path, "deeper", "showcase.png");
        var world = ShowcaseWorld.Build(new SceneOptions { Seed = 3 });
        var options = new HostOptions { Scene = SampleScenes.Showcase, ScreenshotPath = shot, ScreenshotAfter = 0.25f, WindowSize = (720, 960) };

        TestWindow.Run(world, options);

        // A 540 by 960 surface in a 720 by 960 window leaves 180 pixels of width for the bars.
        Assert.Equal((540, 960), (world.Scene.Screen.Width, world.Scene.Screen.Height));
        // Fifteen frames are the 0.25 seconds before the screenshot at 60 frames a second.
        Assert.StartsWith("showcase: 15 frames", world.Summary(), StringComparison.Ordinal);
        var png = File.ReadAllBytes(shot);
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A], png[..8]);
        // A PNG has 8 signature bytes, then the header chunk's 4-byte length and 4-byte type, so
        // the big-endian width starts at byte 16 and the height at byte 20.
        Assert.Equal((720, 960), (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20))));

        // A frame of flat bars and an empty surface packs into a few kilobytes; the drawn art does not.
        Assert.True(png.Length > 100_000, $"The screenshot is only {png.Length} bytes; the scene seems not to have been drawn.");
    }

    [SkippableFact]
    public void A_window_asked_for_larger_than_its_monitor_opens_scaled_into_it_with_its_aspect()
    {
        var shot = Path.Combine(folder.Path, "tall.png");
        var world = ShowcaseWorld.Build(new SceneOptions { Seed = 3 });
        var probe = world.Scene.CreateObject("Window probe").AddComponent<WindowProbe>();
        var options = new HostOptions { Scene = SampleScenes.Showcase, ScreenshotPath = shot, ScreenshotAfter = 0.25f, WindowSize = (1080, 1920) };

        TestWindow.Run(world, options);

        var (window, monitor) = (probe.Window, probe.Monitor);
        // The monitor's size is known only from the probe, so the skip has to come after the run.
        Skip.If(monitor.Height >= 1920 && monitor.Width >= 1080, "Needs a monitor smaller than 1080 by 1920, such as xvfb-run's 1280x1024.");
        // The intersection equals the window only when the window lies wholly inside the monitor.
        Assert.Equal(window, window.Intersect(monitor));
        Assert.True(window.Width == monitor.Width || window.Height == monitor.Height, $"{window} could be larger in {monitor}.");
        // For 9:16 the difference is zero, as with 576 by 1024: 9216 - 9216. One pixel of width
        // changes it by 16, so this allows for rounding to whole pixels.
        Assert.InRange((window.Width * 16) - (window.Height * 9), -16, 16);
        var png = File.ReadAllBytes(shot);
        Assert.Equal((window.Width, window.Height), (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20))));
        Assert.Equal((window.Width, window.Height), (world.Scene.Screen.Width, world.Scene.Screen.Height));
    }

    public void Dispose() => folder.Dispose();

    // Reads, on every frame the window runs, where the window is and the monitor it is on.
    private sealed class WindowProbe : Component
    {
        public DesktopRect Window { get; private set; }

        public DesktopRect Monitor { get; private set; }

        /// <summary>
        /// Raylib answers these calls only while the window is open, so the values are kept in
        /// properties; the last frame's remain for the test.
        /// </summary>
        protected override void Update()
        {
            var position = Raylib.GetWindowPosition();
            Window = new DesktopRect((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            var monitor = Raylib.GetCurrentMonitor();
            var origin = Raylib.GetMonitorPosition(monitor);
            Monitor = new DesktopRect((int)origin.X, (int)origin.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        }
    }
}
