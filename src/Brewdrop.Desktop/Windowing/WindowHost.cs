using Brewdrop.Desktop.Hosting;
using Brewdrop.Desktop.Rendering;
using Raylib_cs;

namespace Brewdrop.Desktop.Windowing;

/// <summary>Runs a world in a resizable portrait window: input in, frames stepped, the scene drawn letterboxed.</summary>
internal sealed class WindowHost(IHostedWorld world, HostOptions options)
{
    /// <summary>The window's size when it opens.</summary>
    public const int StartWidth = 540;

    /// <summary>The window's height when it opens.</summary>
    public const int StartHeight = 960;

    private static readonly Raylib_cs.Color BarColour = new(18, 12, 22, 255);

    /// <summary>Opens the window and runs until it is closed, the run's seconds are up or the screenshot is written; returns the exit code.</summary>
    public int Run()
    {
        var scene = world.Scene;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(StartWidth, StartHeight, "Brewdrop");
        try
        {
            Raylib.SetWindowMinSize(StartWidth / 3, StartHeight / 3);
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetTargetFPS(FrameTiming.FramesPerSecond);
            using var renderer = new Renderer();
            var pointer = new PointerBridge(scene.Ui);

            // A screenshot run steps fixed frames, so the same seed gives the same picture however slow the machine.
            var capture = options.ScreenshotPath != null;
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

                Raylib.BeginDrawing();
                Raylib.ClearBackground(BarColour);
                renderer.Draw(scene, surface);
                var shotDue = capture && frame >= shotFrame;
                if (shotDue)
                {
                    ScreenshotWriter.Write(options.ScreenshotPath!);
                }

                Raylib.EndDrawing();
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
}
