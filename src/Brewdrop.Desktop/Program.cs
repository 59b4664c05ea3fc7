using Brewdrop.Desktop.Contracts;
using Brewdrop.Desktop.Hosting;
using Brewdrop.Desktop.Platform;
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

    /// <summary>Exit code of a windowed run on a machine with no display to show the window.</summary>
    public const int NoDisplay = 3;

    private static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    /// <summary>Runs the host with the given arguments and streams, and the scenes --scene may name besides the game (none in the player's build); returns the exit code.</summary>
    internal static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error, IReadOnlyList<IHostedScene>? scenes = null)
    {
        HostOptions options;
        try
        {
            options = HostOptionsParser.Parse(args, scenes);
        }
        catch (HostOptionsException bad)
        {
            error.WriteLine($"Brewdrop: {bad.Message}");
            error.WriteLine(HelpText.SeeHelp);
            return BadCommandLine;
        }

        if (options.ShowHelp)
        {
            output.WriteLine(HelpText.For(scenes ?? []));
            return 0;
        }

        if (options.ScreenshotPath is { } shot && ScreenshotWriter.ProblemWith(shot) is { } problem)
        {
            error.WriteLine($"Brewdrop: --screenshot {HostOptionsParser.Echo(shot)}: {problem}");
            return BadCommandLine;
        }

        var log = new Log(options.LogLevel, error);
        if (options.RegisterScheme || options.UnregisterScheme)
        {
            return ChangeSchemeRegistration(options.RegisterScheme, output, error);
        }

        if (options.IconFolder is { } icons)
        {
            return WriteIcons(icons, log, output, error);
        }

        if (options.ReplayPath is { } replay)
        {
            return ReplayRunner.Run(replay, log, output, error);
        }

        // A person's second start gives its link to the game already open and leaves.
        if (options.IsSingleInstance && options.Link is { } link && SingleInstanceChannel.TryHandOver(link, log))
        {
            output.WriteLine("Brewdrop: the link went to the game already running.");
            return 0;
        }

        var deployment = DeploymentSettingsLoader.LoadInstalled(log);
        var seed = options.Seed ?? unchecked((int)DateTime.UtcNow.Ticks);
        error.WriteLine($"Brewdrop: seed {seed}");
        var inbox = new LinkInbox();
        if (options.Link != null)
        {
            inbox.Post(options.Link);
        }

        if (options.Headless)
        {
            // Headless runs never touch the player's stored settings, so the same seed replays the same run.
            var headless = WorldFactory.Create(options.Scene, new SceneOptions { Seed = seed, Settings = SettingsStore.InMemory() }, options.Autoplay, options.ForcedEffect, deployment);
            return HeadlessRunner.Run(headless, options.HeadlessSeconds, options.Clicks, output, inbox);
        }

        using var display = DisplayProbe.OfThisProcess();
        if (display.Problem is { } noDisplay)
        {
            error.WriteLine($"Brewdrop: {noDisplay} Run it under a display (e.g. xvfb-run) or with --headless.");
            return NoDisplay;
        }

        // A screenshot run starts from fresh settings and leaves the player's alone, so its picture depends on the line only.
        var settings = options.ScreenshotPath != null ? SettingsStore.InMemory() : SettingsStore.Open(SettingsStore.DefaultPath("Brewdrop"));
        using var channel = options.IsSingleInstance ? SingleInstanceChannel.Listen(inbox, log) : null;

        // The world builds while the window opens; nothing in it needs the window.
        var world = Task.Run(() => WorldFactory.Create(options.Scene, new SceneOptions { Seed = seed, Settings = settings }, options.Autoplay, options.ForcedEffect, deployment));
        return new WindowHost(world, options, inbox, output) { Log = log }.Run();
    }

    private static int WriteIcons(string folder, Log log, TextWriter output, TextWriter error)
    {
        using var display = DisplayProbe.OfThisProcess();
        if (display.Problem is { } noDisplay)
        {
            error.WriteLine($"Brewdrop: {noDisplay} The icons are drawn in a window; run it under a display (e.g. xvfb-run).");
            return NoDisplay;
        }

        try
        {
            foreach (var path in AppIconWriter.Write(folder, log))
            {
                output.WriteLine(path);
            }

            return 0;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"Brewdrop: the icons could not be written: {failure.Message}");
            return 1;
        }
    }

    private static int ChangeSchemeRegistration(bool register, TextWriter output, TextWriter error)
    {
        var registration = SchemeRegistration.ForThisUser();
        try
        {
            if (register)
            {
                registration.Register(SchemeRegistration.ThisGame());
                output.WriteLine($"Brewdrop: kavelgame:// links now open this game ({registration.EntryPath}).");
            }
            else
            {
                output.WriteLine(registration.Unregister()
                    ? "Brewdrop: kavelgame:// links no longer open this game."
                    : "Brewdrop: kavelgame:// links were not registered to this game.");
            }

            return 0;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            error.WriteLine($"Brewdrop: the link scheme could not be {(register ? "registered" : "unregistered")}: {failure.Message}");
            return 1;
        }
    }
}
