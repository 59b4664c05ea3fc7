using Brewdrop.Content;
using Brewdrop.Desktop.Contracts;
using Brewdrop.Engine.Diagnostics;
using Brewdrop.Runs;

namespace Brewdrop.Desktop.Hosting;

/// <summary>Plays a recorded game again without a window, as fast as it goes, and prints the line it came to.</summary>
internal static class ReplayRunner
{
    /// <summary>The exit code of a recording that could not be played: unreadable, damaged or another build's.</summary>
    public const int Refused = 3;

    /// <summary>The exit code of a recording that played to another end than it recorded.</summary>
    public const int Diverged = 4;

    /// <summary>Reads, checks and plays the file; returns the exit code.</summary>
    public static int Run(string path, Log log, TextWriter output, TextWriter error)
    {
        var run = ReplayFile.Read(path, out var problem);
        problem ??= run == null ? "empty" : ReplayFile.BuildProblem(run);
        if (problem != null || run == null)
        {
            error.WriteLine($"Brewdrop: the recording {HostOptionsParser.Echo(path)} is not played: {problem}.");
            return Refused;
        }

        var summary = Play(run, log);
        if (summary == null)
        {
            error.WriteLine("Brewdrop: the recording did not come to its end; the game went another way.");
            return Diverged;
        }

        output.WriteLine(summary.Line());
        return summary == run.Summary ? 0 : Diverged;
    }

    /// <summary>What the recording comes to when played again; null when it never ended.</summary>
    public static RunSummary? Play(RunRecording run, Log log)
    {
        var playback = GameWorld.BuildPlayback(run, log);
        while (!playback.IsDone)
        {
            playback.Scene.Step(FrameTiming.FixedFrameSeconds);
        }

        playback.Scene.Unload();
        return playback.Summary;
    }
}
