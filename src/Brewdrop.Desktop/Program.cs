using Brewdrop.Desktop.Hosting;
using Brewdrop.Desktop.Windowing;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Diagnostics;
using Brewdrop.Engine.Storage;
using Brewdrop.Platform.Deployment;

namespace Brewdrop.Desktop;

/// <summary>The desktop host: reads the command line, builds the world, runs it headless or in a window.</summary>
internal static class Program
{
    /// <summary>Exit code of a command line the host cannot run.</summary>
    public const int BadCommandLine = 2;

    private static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    /// <summary>Runs the host with the given arguments and streams; returns the exit code.</summary>
    internal static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        HostOptions options;
        try
        {
            options = HostOptionsParser.Parse(args);
        }
        catch (HostOptionsException bad)
        {
            error.WriteLine($"Brewdrop: {bad.Message}");
            error.WriteLine(HelpText.SeeHelp);
            return BadCommandLine;
        }

        if (options.ShowHelp)
        {
            output.WriteLine(HelpText.Usage);
            return 0;
        }

        var deployment = DeploymentSettingsLoader.LoadBesideExecutable(new Log(LogLevel.Warn, error));
        var seed = options.Seed ?? unchecked((int)DateTime.UtcNow.Ticks);
        error.WriteLine($"Brewdrop: seed {seed}");
        if (options.Headless)
        {
            // Headless runs never touch the player's stored settings, so the same seed replays the same run.
            var headless = WorldFactory.Create(options.Scene, new SceneOptions { Seed = seed, Settings = SettingsStore.InMemory() }, options.Autoplay, options.ForcedEffect, deployment);
            return HeadlessRunner.Run(headless, options.HeadlessSeconds, options.Clicks, output);
        }

        // A screenshot run starts from fresh settings and leaves the player's alone, so its picture depends on the line only.
        var settings = options.ScreenshotPath != null ? SettingsStore.InMemory() : SettingsStore.Open(SettingsStore.DefaultPath("Brewdrop"));
        var world = WorldFactory.Create(options.Scene, new SceneOptions { Seed = seed, Settings = settings }, options.Autoplay, options.ForcedEffect, deployment);
        return new WindowHost(world, options).Run();
    }
}
