using System.Diagnostics;
using Brewdrop.Desktop.Contracts;
using Brewdrop.Desktop.Platform;
using Brewdrop.Platform;
using Brewdrop.Platform.Api;

namespace Brewdrop.Desktop.Hosting;

/// <summary>Runs a world without a window, as fast as it goes, at the fixed frame length; then prints its summary.</summary>
internal static class HeadlessRunner
{
    /// <summary>Steps the world for the simulated seconds, or until the game asks to quit, tapping where the clicks say and handing it the waiting links, and writes its summary line; returns the exit code.</summary>
    public static int Run(IHostedWorld world, float seconds, IReadOnlyList<ScheduledClick> clicks, TextWriter output, LinkInbox? links = null)
    {
        var frames = FrameTiming.FramesFor(seconds);
        var script = new ClickScript(clicks);
        var quit = false;
        void OnQuitRequested() => quit = true;
        GameLinker.QuitRequested += OnQuitRequested;
        try
        {
            for (var i = 0; i < frames && !quit; i++)
            {
                script.Feed(world.Scene.Ui, i * FrameTiming.FixedFrameSeconds);
                world.Scene.Step(FrameTiming.FixedFrameSeconds);
                links?.Deliver(GameLinker.Instance);
            }
        }
        finally
        {
            GameLinker.QuitRequested -= OnQuitRequested;
        }

        // An answer still on its way is waited for, frame by frame, so the summary counts the whole last game.
        var waited = Stopwatch.StartNew();
        while (GameLinker.Instance is { IsWaitingForPlatform: true } && waited.Elapsed < PlatformHttpClient.Timeout + TimeSpan.FromSeconds(1))
        {
            world.Scene.Step(FrameTiming.FixedFrameSeconds);
            Thread.Sleep(1);
        }

        output.WriteLine(world.Summary());
        return 0;
    }
}
