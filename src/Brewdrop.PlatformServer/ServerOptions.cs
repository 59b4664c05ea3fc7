using System.Globalization;

namespace Brewdrop.PlatformServer;

/// <summary>The stand-in's command line: serve (the default) or mint a player's launch link.</summary>
public sealed record ServerOptions
{
    /// <summary>The port the stand-in listens on by default, the one the shipped deployment file points to.</summary>
    public const int DefaultPort = 5178;

    /// <summary>The address to listen on; only loopback addresses are taken.</summary>
    public string Urls { get; init; } = $"http://127.0.0.1:{DefaultPort}";

    /// <summary>The SQLite file of the stand-in's state.</summary>
    public string DatabasePath { get; init; } = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Brewdrop", "platform.db");

    /// <summary>Seconds between two replay tokens of a player.</summary>
    public int ReplayCooldownSeconds { get; init; } = PlatformRules.DefaultReplayCooldownSeconds;

    /// <summary>The player whose link to print, for the link command; null to serve.</summary>
    public int? LinkPlayer { get; init; }

    /// <summary>Hand the printed link to the desktop game.</summary>
    public bool OpenLink { get; init; }

    /// <summary>Prints the usage and stops.</summary>
    public bool ShowHelp { get; init; }

    /// <summary>What the command line does.</summary>
    public const string Usage = """
        Brewdrop platform stand-in: the Zuvo platform's API on this machine, for playing online locally.

          dotnet run --project src/Brewdrop.PlatformServer                 serve on http://127.0.0.1:5178
          dotnet run --project src/Brewdrop.PlatformServer -- link --player N [--open]
                                                                           print player N's launch link (--open: play it)
        Options: --port N, --urls http://127.0.0.1:N, --db FILE, --replay-cooldown SECONDS, --help
        """;

    /// <summary>Reads the arguments; a bad one throws an ArgumentException with a message for the user.</summary>
    public static ServerOptions Parse(IReadOnlyList<string> args)
    {
        var options = new ServerOptions();
        var i = 0;
        if (args.Count > 0 && args[0] == "link")
        {
            options = options with { LinkPlayer = 0 };
            i = 1;
        }

        for (; i < args.Count; i++)
        {
            var name = args[i];
            options = name switch
            {
                "--help" or "-h" => options with { ShowHelp = true },
                "--open" when options.LinkPlayer != null => options with { OpenLink = true },
                "--player" when options.LinkPlayer != null => options with { LinkPlayer = Positive(name, Value(args, ref i)) },
                "--port" => options with { Urls = $"http://127.0.0.1:{Port(Value(args, ref i))}" },
                "--urls" => options with { Urls = LoopbackUrls(Value(args, ref i)) },
                "--db" => options with { DatabasePath = Value(args, ref i) },
                "--replay-cooldown" => options with { ReplayCooldownSeconds = Positive(name, Value(args, ref i), allowZero: true) },
                _ => throw new ArgumentException($"Unknown option {name}."),
            };
        }

        if (options.LinkPlayer == 0)
        {
            throw new ArgumentException("link needs --player N.");
        }

        return options;
    }

    private static string Value(IReadOnlyList<string> args, ref int i) =>
        ++i < args.Count ? args[i] : throw new ArgumentException($"{args[i - 1]} needs a value.");

    private static int Positive(string name, string text, bool allowZero = false) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && (value > 0 || (allowZero && value == 0))
            ? value
            : throw new ArgumentException($"{name} needs a whole number, not {text}.");

    private static int Port(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var port) && port is >= 0 and <= 65535
            ? port
            : throw new ArgumentException($"--port needs a port from 0 to 65535, not {text}.");

    // The stand-in hands out launch links and tokens: it answers this machine only.
    private static string LoopbackUrls(string urls)
    {
        foreach (var url in urls.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttp || !uri.IsLoopback)
            {
                throw new ArgumentException($"--urls takes http addresses on this machine (127.0.0.1), not {url}.");
            }
        }

        return urls;
    }
}
