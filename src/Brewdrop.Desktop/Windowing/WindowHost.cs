using Brewdrop.Desktop.Hosting;
using Brewdrop.Desktop.Rendering;
using Raylib_cs;

namespace Brewdrop.Desktop.Windowing;

/// <summary>Runs a world in a resizable portrait window: input in, frames stepped, the scene drawn letterboxed.</summary>
internal sealed class WindowHost(IHostedWorld world, HostOptions options)
{
    private static readonly Raylib_cs.Color barColour = new(18, 12, 22, 255);

    /// <summary>Opens the window and runs until it is closed, the run's seconds are up or the screenshot is written; returns the exit code.</summary>
    public int Run()
    {
        var scene = world.Scene;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        var (width, height) = options.WindowSize;
        Raylib.InitWindow(width, height, "Brewdrop");
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("The window could not be opened: no display, or no OpenGL 3.3 on it.");
        }

        try
        {
            Raylib.SetWindowMinSize(180, 320);
            Raylib.SetExitKey(KeyboardKey.Null);

            // A screenshot run steps fixed frames as fast as it can, so the same seed gives the same
            // picture however fast or slow the machine.
            var capture = options.ScreenshotPath != null;
            Raylib.SetTargetFPS(capture ? 0 : FrameTiming.FramesPerSecond);
            using var renderer = new Renderer();
            var pointer = new PointerBridge(scene.Ui);
            var shotFrame = FrameTiming.FramesFor(options.ScreenshotAfter);
            var simulated = 0f;
            for (var frame = 1; !Raylib.WindowShouldClose(); frame++)
            {
                var surface = SurfaceRect.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                scene.Screen.Resize(surface.Width, surface.Height);
                pointer.Update(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left), surface);
                var step = capture ? FrameTiming.FixedFrameSeconds : FrameTiming.Clamp(Raylib.GetFrameTime());
                scene.Step(step);
                simulated += step;

                // Only the captured frame of a screenshot run needs drawing; the ones before it only step.
                var shotDue = capture && frame >= shotFrame;
                if (capture && !shotDue)
                {
                    Raylib.PollInputEvents();
                    continue;
                }

                DrawFrame(renderer, surface, shotDue ? options.ScreenshotPath : null);
                if (shotDue || simulated >= options.Seconds)
                {
                    break;
                }
            }
        }
        finally
        {
            scene.Settings.Save();
            Raylib.CloseWindow();
        }

        return 0;
    }

    private void DrawFrame(Renderer renderer, SurfaceRect surface, string? screenshotPath)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(barColour);
        renderer.Draw(world.Scene, surface);
        if (screenshotPath != null)
        {
            ScreenshotWriter.Write(screenshotPath);
        }

        Raylib.EndDrawing();
    }
}
