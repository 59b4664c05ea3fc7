using System.Runtime.InteropServices;
using Brewdrop.Desktop.Audio;
using Brewdrop.Desktop.Contracts;
using Brewdrop.Desktop.Hosting;
using Brewdrop.Desktop.Platform;
using Brewdrop.Desktop.Rendering;
using Brewdrop.Desktop.Text;
using Brewdrop.Engine.Diagnostics;
using Brewdrop.Game.Resume;
using Brewdrop.Platform;
using Raylib_cs;

namespace Brewdrop.Desktop.Windowing;

/// <summary>
/// Runs a world in a resizable portrait window: input in (the mouse, the keys and gamepad as actions, the scripted clicks,
/// the window's focus, the launch links),
/// frames stepped, sound out, the scene drawn letterboxed; it ends when the window is closed, the game asks
/// to quit, the run's seconds are up or the screenshot is written, and on the way out keeps an offline game under way
/// for the next start and saves the settings. The world and the fonts may still be loading on other threads while
/// the window opens: the slow parts of a start overlap.
/// </summary>
internal sealed class WindowHost(Task<IHostedWorld> building, HostOptions options, LinkInbox links, TextWriter? output = null)
{
    private static readonly Raylib_cs.Color BarColour = new(18, 12, 22, 255);
    private volatile bool quitRequested;

    /// <summary>The host's log: raylib's lines and the sound device's go there.</summary>
    public Log Log { get; init; } = new(options.LogLevel, Console.Error);

    /// <summary>Opens the window and runs until it ends; returns the exit code.</summary>
    public int Run()
    {
        var fonts = Task.Run(FontSet.LoadWarm);
        RaylibLog.RouteTo(Log);
        // No multisampling: the art is anti-aliased where it is drawn, and multisampling costs a software renderer dearly.
        // Minimised, the loop runs on undrawn, so the clocks, the links and a signal to end are still served.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        var (width, height) = options.WindowSize;
        Raylib.InitWindow(width, height, "Brewdrop");
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("The window could not be opened: no display, or no OpenGL 3.3 on it.");
        }

        // Opened at the size asked for, centred on its monitor; one larger than the monitor's free area is brought inside it.
        var fit = new MonitorFit();
        fit.Follow();
        Renderer? renderer = null;
        IHostedWorld world;
        try
        {
            // The drawing is set up on this thread while the world may still be building on another; the start then
            // waits for it, having nothing to show before it.
            renderer = new Renderer(fonts.GetAwaiter().GetResult());
            world = building.GetAwaiter().GetResult();
        }
        catch
        {
            renderer?.Dispose();
            Raylib.CloseWindow();
            throw;
        }

        return Run(world, renderer, fit);
    }

    // Runs the frames; the renderer is this run's, unloaded before the window closes.
    private int Run(IHostedWorld world, Renderer renderer, MonitorFit fit)
    {
        var scene = world.Scene;
        GameLinker.QuitRequested += OnQuitRequested;
        ApplicationActivity.Reset();

        // Asked to end by the system or Ctrl+C, the game closes as from its own Quit: settings saved, link channel removed.
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnEndSignal);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnEndSignal);
        try
        {
            Raylib.SetWindowMinSize(180, 320);
            Raylib.SetExitKey(KeyboardKey.Null);
            if (GameLinker.Instance is { } linker)
            {
                linker.linkOpener = new SystemLinkOpener(scene.Log);
            }

            // A screenshot run steps fixed frames as fast as it can, so the same seed gives the same
            // picture however fast or slow the machine; it stays silent, as its sound would race.
            var capture = options.ScreenshotPath != null;
            // The host keeps time itself, so a measured frame's work never includes the wait for the next one.
            Raylib.SetTargetFPS(0);
            var pacer = capture ? null : new FramePacer();
            var clock = new FrameClock();
            var frames = new FixedFrameAccumulator();
            using var gate = capture ? null : new FrameGate(renderer);
            var stats = options.FrameStats ? new FrameStats(renderer.Bakes) : null;
            if (stats != null)
            {
                DrawCallCounter.Install();
            }

            using var soundLog = options.SoundLogPath is { } soundLogPath ? SoundLog.Create(soundLogPath) : null;
            using var audio = capture ? null : new RaylibAudioPlayer(Log, soundLog);
            audio?.Attach(scene);
            var pointer = new PointerBridge(scene.Ui);
            using var mouse = new MouseInput();
            var clicks = new ClickScript(options.Clicks);
            var shotFrame = FrameTiming.FramesFor(options.ScreenshotAfter);
            var simulated = 0f;
            var iconSet = false;
            for (var frame = 1; !Raylib.WindowShouldClose() && !quitRequested; frame++)
            {
                stats?.BeginFrame();
                fit.Follow();
                var surface = SurfaceRect.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                scene.Screen.Resize(surface.Width, surface.Height);
                var input = mouse.Feed(pointer, surface);

                // A scripted run plays the same whatever the window manager does with its window.
                if (!capture)
                {
                    ApplicationActivity.SetWindow(Raylib.IsWindowFocused(), Raylib.IsWindowMinimized());
                }

                input |= ActionInputFeed.Feed(scene.Input);

                // Whole fixed frames, as headless runs and replays step, so a game played here replays to the same end.
                var due = capture ? 1 : frames.Take(clock.Tick());
                for (var i = 0; i < due; i++)
                {
                    clicks.Feed(scene.Ui, simulated);
                    scene.Step(FrameTiming.FixedFrameSeconds);
                    simulated += FrameTiming.FixedFrameSeconds;
                }

                links.Deliver(GameLinker.Instance);
                audio?.Update();

                // Only the captured frame of a screenshot run needs drawing; the ones before it only step.
                var shotDue = capture && frame >= shotFrame;
                if (capture && !shotDue)
                {
                    Raylib.PollInputEvents();
                    continue;
                }

                if (capture)
                {
                    // The screenshot's frame is described here, as the gate describes the window's.
                    renderer.Describe(scene, surface);
                }
                else if (!gate!.ShouldDraw(scene, surface, input))
                {
                    // A window that would show the same picture again is not drawn, nor one that cannot be seen: the
                    // scene has stepped all the same, and the loop sleeps until the next step is due.
                    stats?.Skip();
                    Raylib.PollInputEvents();
                    if (simulated >= options.Seconds)
                    {
                        break;
                    }

                    pacer?.SleepForSlot();
                    continue;
                }

                stats?.BeginDraw();
                DrawFrame(world, renderer, surface, shotDue ? options.ScreenshotPath : null);
                stats?.EndFrame();
                if (!capture && !iconSet)
                {
                    // After the first frame is up, so the start does not wait for it; a screenshot run's atlas stays as it was.
                    WindowIcon.Set(renderer, Log);
                    iconSet = true;
                }
                if (shotDue || simulated >= options.Seconds)
                {
                    break;
                }

                pacer?.WaitForSlot();
            }

            if (stats != null)
            {
                (output ?? Console.Out).WriteLine(stats.Summary());
                (output ?? Console.Out).WriteLine(stats.DrawnAndSkipped());
            }
        }
        finally
        {
            GameLinker.QuitRequested -= OnQuitRequested;
            ApplicationActivity.Reset();
            RunKeeper.Instance?.StoreOnClose();
            scene.Settings.Save();
            renderer.Dispose();
            Raylib.CloseWindow();
        }

        return 0;
    }

    private void OnQuitRequested() => quitRequested = true;

    private void OnEndSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        quitRequested = true;
    }

    private static void DrawFrame(IHostedWorld world, Renderer renderer, SurfaceRect surface, string? screenshotPath)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(BarColour);
        renderer.Draw(world.Scene, surface);
        FocusRingPainter.Draw(world.Scene, surface);
        if (screenshotPath != null)
        {
            ScreenshotWriter.Write(screenshotPath);
        }

        Raylib.EndDrawing();
    }
}
