using System.Globalization;
using System.Numerics;
using Brewdrop.Desktop.Contracts;
using Brewdrop.Platform;

namespace Brewdrop.Desktop.Hosting;

/// <summary>Reads the host's command line: "--name value" or "--name=value", each option at most once but --click.</summary>
internal static class HostOptionsParser
{
    private const int MinWindowSide = 90;
    private const int MaxWindowSide = 8192;
    private static readonly System.Buffers.SearchValues<char> SchemeCharacters =
        System.Buffers.SearchValues.Create("abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789+-.");

    /// <summary>The longest run, screenshot wait or click time: one day of simulated play.</summary>
    public const float MaxSeconds = 86_400f;

    // An argument echoed in a message is cut to this many characters, so a pasted blob cannot flood the terminal.
    private const int MaxEchoedLength = 80;

    /// <summary>
    /// Parses the arguments, --scene among the game and the given scenes of this build; throws <see cref="HostOptionsException"/>
    /// with a readable message when they make no sense.
    /// </summary>
    public static HostOptions Parse(IReadOnlyList<string> args, IReadOnlyList<IHostedScene>? scenes = null)
    {
        ArgumentNullException.ThrowIfNull(args);
        scenes ??= [];
        if (args.Any(a => a is "--help" or "-h"))
        {
            return new HostOptions { ShowHelp = true };
        }

        var seen = new HashSet<string>(StringComparer.Ordinal);
        var options = new HostOptions();
        float? after = null;
        var clicks = new List<ScheduledClick>();
        for (var i = 0; i < args.Count; i++)
        {
            // A system that opens a link hands it over as the first argument.
            if (i == 0 && LooksLikeLink(args[i]))
            {
                options = options with { Link = ParseLink(args[i]) };
                seen.Add("--link");
                continue;
            }

            var (name, inlineValue) = Split(args[i]);
            if (!seen.Add(name) && name != "--click")
            {
                throw new HostOptionsException($"{Echo(name)} is given more than once.");
            }

            string Value()
            {
                if (inlineValue != null)
                {
                    return inlineValue;
                }

                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    throw new HostOptionsException($"{Echo(name)} needs a value.");
                }

                return args[++i];
            }

            switch (name)
            {
                case "--headless":
                    options = options with { Headless = Flag(name, inlineValue) };
                    break;
                case "--autoplay":
                    options = options with { Autoplay = Flag(name, inlineValue) };
                    break;
                case "--seed":
                    options = options with { Seed = ParseSeed(Value()) };
                    break;
                case "--seconds":
                    options = options with { Seconds = ParseSeconds(name, Value(), allowZero: false) };
                    break;
                case "--screenshot":
                    options = options with { ScreenshotPath = ParsePath(Value()) };
                    break;
                case "--after":
                    after = ParseSeconds(name, Value(), allowZero: true);
                    break;
                case "--size":
                    options = options with { WindowSize = ParseSize(Value()) };
                    break;
                case "--scene":
                    options = options with { Scene = ParseScene(Value(), scenes) };
                    break;
                case "--click":
                    clicks.Add(ParseClick(Value()));
                    break;
                case "--frame-stats":
                    options = options with { FrameStats = Flag(name, inlineValue) };
                    break;
                case "--replay":
                    options = options with { ReplayPath = ParseFile(name, Value()) };
                    break;
                case "--sound-log":
                    options = options with { SoundLogPath = ParseFile(name, Value()) };
                    break;
                case "--log-level":
                    options = options with { LogLevel = ParseLogLevel(Value()) };
                    break;
                case "--link":
                    options = options with { Link = ParseLink(Value()) };
                    break;
                case "--register-scheme":
                    options = options with { RegisterScheme = Flag(name, inlineValue) };
                    break;
                case "--unregister-scheme":
                    options = options with { UnregisterScheme = Flag(name, inlineValue) };
                    break;
                case "--write-icons":
                    options = options with { IconFolder = ParseFolder(name, Value()) };
                    break;
                case "--force-effect":
                    options = options with { ForcedEffect = ParseEffect(Value()) };
                    break;
                default:
                    throw new HostOptionsException(name.StartsWith("--", StringComparison.Ordinal)
                        ? $"unknown option {Echo(name)}."
                        : $"unexpected argument '{Echo(name)}'.");
            }
        }

        return Validate(clicks.Count > 0 ? options with { Clicks = clicks } : options, after, seen.Contains("--size"));
    }

    private static HostOptions Validate(HostOptions options, float? after, bool seenSize)
    {
        if (options.RegisterScheme && options.UnregisterScheme)
        {
            throw new HostOptionsException("--register-scheme and --unregister-scheme cannot be used together.");
        }

        if (options.IconFolder != null && (options.Headless || options.ScreenshotPath != null || options.RegisterScheme || options.UnregisterScheme || options.Link != null))
        {
            throw new HostOptionsException("--write-icons only writes the icons; it cannot be used with --headless, --screenshot, a link or the scheme's registration.");
        }

        if (options.ScreenshotPath != null && after == null)
        {
            throw new HostOptionsException("--screenshot needs --after SECONDS.");
        }

        if (after != null && options.ScreenshotPath == null)
        {
            throw new HostOptionsException("--after only makes sense with --screenshot FILE.");
        }

        if (options.Headless && options.ScreenshotPath != null)
        {
            throw new HostOptionsException("--screenshot needs a window; it cannot be used with --headless.");
        }

        if (options.Headless && options.FrameStats)
        {
            throw new HostOptionsException("--frame-stats measures the window's frames; it cannot be used with --headless.");
        }

        if (options.SoundLogPath != null && (options.Headless || options.ScreenshotPath != null))
        {
            throw new HostOptionsException("--sound-log logs what a window plays; --headless and --screenshot runs are silent.");
        }

        if (options.Headless && seenSize)
        {
            throw new HostOptionsException("--size sets the window; it cannot be used with --headless.");
        }

        if (options.Seconds is { } seconds && after is { } shotAt && shotAt > seconds)
        {
            throw new HostOptionsException($"--after {Format(shotAt)} is later than the end of the run (--seconds {Format(seconds)}).");
        }

        foreach (var click in options.Clicks)
        {
            if (click.Seconds > options.Seconds)
            {
                throw new HostOptionsException($"--click at {Format(click.Seconds)} s is later than the end of the run (--seconds {Format(options.Seconds.Value)}).");
            }
        }

        return options with { ScreenshotAfter = after ?? 0f };
    }

    private static (string Name, string? Value) Split(string arg)
    {
        var equals = arg.IndexOf('=', StringComparison.Ordinal);
        return arg.StartsWith("--", StringComparison.Ordinal) && equals > 0 ? (arg[..equals], arg[(equals + 1)..]) : (arg, null);
    }

    // A scheme, then a colon: "kavelgame://?…"; a plain word is not a link.
    private static bool LooksLikeLink(string arg)
    {
        var colon = arg.IndexOf(':', StringComparison.Ordinal);
        return colon > 0 && char.IsAsciiLetter(arg[0]) && arg.AsSpan(0, colon).IndexOfAnyExcept(SchemeCharacters) < 0;
    }

    // The game reads and refuses bad links itself; the command line only keeps out what no link can be.
    private static string ParseLink(string text) =>
        text.Length == 0 || text.Length > LaunchLink.MaxLength
            ? throw new HostOptionsException($"--link needs a link of 1 to {LaunchLink.MaxLength} characters, such as kavelgame://?my_user_id=…")
            : text;

    private static bool Flag(string name, string? inlineValue) =>
        inlineValue == null ? true : throw new HostOptionsException($"{Echo(name)} takes no value.");

    private static int ParseSeed(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed)
            ? seed
            : throw new HostOptionsException($"--seed needs a whole number between {int.MinValue} and {int.MaxValue}, not '{Echo(text)}'.");

    private static float ParseSeconds(string name, string text, bool allowZero)
    {
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || !float.IsFinite(seconds))
        {
            throw new HostOptionsException($"{name} needs a number of seconds, not '{Echo(text)}'.");
        }

        if (seconds < 0f || (!allowZero && seconds == 0f) || seconds > MaxSeconds)
        {
            throw new HostOptionsException($"{name} needs {(allowZero ? "zero" : "more than zero")} to {Format(MaxSeconds)} seconds (one day), not {Echo(text)}.");
        }

        return seconds;
    }

    private static string ParsePath(string text) => ParseFile("--screenshot", text);

    private static string ParseFile(string name, string text) =>
        string.IsNullOrWhiteSpace(text) ? throw new HostOptionsException($"{name} needs a file name.") : text;

    private static Engine.Diagnostics.LogLevel ParseLogLevel(string text) => text switch
    {
        "error" => Engine.Diagnostics.LogLevel.Error,
        "warn" => Engine.Diagnostics.LogLevel.Warn,
        "info" => Engine.Diagnostics.LogLevel.Info,
        "debug" => Engine.Diagnostics.LogLevel.Debug,
        _ => throw new HostOptionsException($"--log-level is 'error', 'warn', 'info' or 'debug', not '{Echo(text)}'."),
    };

    private static string ParseFolder(string name, string text) =>
        string.IsNullOrWhiteSpace(text) ? throw new HostOptionsException($"{name} needs a folder.") : text;

    private static (int Width, int Height) ParseSize(string text)
    {
        var parts = text.Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width is >= MinWindowSide and <= MaxWindowSide
            && height is >= MinWindowSide and <= MaxWindowSide)
        {
            return (width, height);
        }

        throw new HostOptionsException($"--size needs WIDTHxHEIGHT in pixels, each {MinWindowSide} to {MaxWindowSide}, such as 1080x1920; not '{Echo(text)}'.");
    }

    private static Board.EffectType ParseEffect(string text) =>
        Enum.TryParse<Board.EffectType>(text, ignoreCase: true, out var effect) && Enum.IsDefined(effect) && !int.TryParse(text, out _)
            ? effect
            : throw new HostOptionsException($"--force-effect needs one of {string.Join(", ", Enum.GetNames<Board.EffectType>())}; not '{Echo(text)}'.");

    private static ScheduledClick ParseClick(string text)
    {
        var at = text.Split('@');
        var xy = at[0].Split(',');
        if (at.Length == 2
            && xy.Length == 2
            && TryParseNumber(xy[0], out var x) && x >= 0f
            && TryParseNumber(xy[1], out var y) && y >= 0f
            && TryParseNumber(at[1], out var seconds) && seconds is >= 0f and <= MaxSeconds)
        {
            return new ScheduledClick(new Vector2(x, y), seconds);
        }

        throw new HostOptionsException($"--click needs X,Y@SECONDS: surface pixels from the top-left corner and simulated seconds up to {Format(MaxSeconds)}, such as 270,640@6.5; not '{Echo(text)}'.");
    }

    private static bool TryParseNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    // 'game' is the game itself, the default; a build with samples adds their names.
    private static IHostedScene? ParseScene(string text, IReadOnlyList<IHostedScene> scenes)
    {
        if (text == "game")
        {
            return null;
        }

        if (scenes.FirstOrDefault(scene => scene.Name == text) is { } named)
        {
            return named;
        }

        var names = scenes.Select(static scene => $"'{scene.Name}'").Prepend("'game'").ToList();
        var choices = names.Count == 1 ? names[0] : $"{string.Join(", ", names[..^1])} or {names[^1]}";
        throw new HostOptionsException(scenes.Count == 0
            ? $"--scene is {choices}, not '{Echo(text)}': {HelpText.WhereTheSamplesAre}."
            : $"--scene is {choices}, not '{Echo(text)}'.");
    }

    private static string Format(float seconds) => seconds.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// An argument as it may appear in a message: one that may hold a link (of any scheme) or its token is masked as
    /// the log masks the token, long ones are cut, saying how long they were, and control characters are shown as dots.
    /// </summary>
    internal static string Echo(string text)
    {
        if (DiagnosticText.MayHoldLink(text))
        {
            return DiagnosticText.MaskToken(text);
        }

        return DiagnosticText.Printable(text.Length <= MaxEchoedLength
            ? text
            : $"{text[..(char.IsHighSurrogate(text[MaxEchoedLength - 1]) ? MaxEchoedLength - 1 : MaxEchoedLength)]}… ({text.Length} characters)");
    }
}
