using Brewdrop.Desktop.Contracts;

namespace Brewdrop.Desktop.Hosting;

/// <summary>What the command line asked the host to do.</summary>
public sealed record HostOptions
{
    /// <summary>Simulated seconds a headless run lasts when the line does not say.</summary>
    public const float DefaultHeadlessSeconds = 60f;

    /// <summary>Print the usage text and exit.</summary>
    public bool ShowHelp { get; init; }

    /// <summary>Run without a window, at full speed.</summary>
    public bool Headless { get; init; }

    /// <summary>Let the bot aim and drop.</summary>
    public bool Autoplay { get; init; }

    /// <summary>The seed of the scene's random source; null for a time-based one.</summary>
    public int? Seed { get; init; }

    /// <summary>Simulated seconds to run before exiting; null to run until the window closes.</summary>
    public float? Seconds { get; init; }

    /// <summary>Where to write a PNG of the window; null for none.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Simulated seconds after which the screenshot is taken.</summary>
    public float ScreenshotAfter { get; init; }

    /// <summary>The window's size in pixels when it opens.</summary>
    public (int Width, int Height) WindowSize { get; init; } = (540, 960);

    /// <summary>Clicks to play into the UI at simulated times, in the order given.</summary>
    public IReadOnlyList<ScheduledClick> Clicks { get; init; } = [];

    /// <summary>An effect every element entering the dropper takes, to see it in play; null for the authored table.</summary>
    public Board.EffectType? ForcedEffect { get; init; }

    /// <summary>Print one line of frame timing, draw calls and drawing allocations at exit.</summary>
    public bool FrameStats { get; init; }

    /// <summary>A recorded game to play again headless, printing what it came to; null for none.</summary>
    public string? ReplayPath { get; init; }

    /// <summary>Where a windowed run writes a line for every sound it hands to the device; null for none.</summary>
    public string? SoundLogPath { get; init; }

    /// <summary>The highest level of the host's log lines that are written (raylib's and the sound device's lines are information and debug).</summary>
    public Engine.Diagnostics.LogLevel LogLevel { get; init; } = Engine.Diagnostics.LogLevel.Warn;

    /// <summary>The launch link the game starts with (a first argument or --link); null for none.</summary>
    public string? Link { get; init; }

    /// <summary>Install the desktop entry that opens kavelgame:// links with this game, then exit.</summary>
    public bool RegisterScheme { get; init; }

    /// <summary>Remove that desktop entry, then exit.</summary>
    public bool UnregisterScheme { get; init; }

    /// <summary>The folder of an icon theme to write the application's icons into, then exit; null for none.</summary>
    public string? IconFolder { get; init; }

    /// <summary>True for a run a person plays in a window, which other starts hand their links to; scripted and headless runs keep to themselves.</summary>
    public bool IsSingleInstance => !Headless && ScreenshotPath == null;

    /// <summary>The scene to host instead of the game (--scene NAME); null for the game.</summary>
    internal IHostedScene? Scene { get; init; }

    /// <summary>The simulated seconds a headless run lasts.</summary>
    public float HeadlessSeconds => Seconds ?? DefaultHeadlessSeconds;
}
