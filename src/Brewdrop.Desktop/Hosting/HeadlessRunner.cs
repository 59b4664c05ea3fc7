using Brewdrop.Desktop.Windowing;

namespace Brewdrop.Desktop.Hosting;

/// <summary>Runs a world without a window, as fast as it goes, at the fixed frame length; then prints its summary.</summary>
internal static class HeadlessRunner
{
    /// <summary>Steps the world for the simulated seconds and writes its summary line; returns the exit code.</summary>
    public static int Run(IHostedWorld world, float seconds, TextWriter output)
    {
        var frames = FrameTiming.FramesFor(seconds);
        for (var i = 0; i < frames; i++)
        {
            world.Scene.Step(FrameTiming.FixedFrameSeconds);
        }

        output.WriteLine(world.Summary());
        return 0;
    }
}
