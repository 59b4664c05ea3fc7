using System.Globalization;

namespace Brewdrop.Load;

/// <summary>The load tool's command line: how many parallel clients (one run each), and how long each run warms up and measures.</summary>
public sealed record LoadOptions
{
    /// <summary>What the command line takes.</summary>
    public const string Usage = """
        Brewdrop stand-in load: honest end-score posts from parallel clients against a fresh stand-in per run.

          dotnet run -c Release --project bench/Brewdrop.Load -- [--clients 1,8,32] [--seconds 10] [--warmup 2]
        """;

    /// <summary>Parallel clients of each run, one run per entry.</summary>
    public IReadOnlyList<int> Clients { get; init; } = [1, 8, 32];

    /// <summary>Seconds measured per run.</summary>
    public int Seconds { get; init; } = 10;

    /// <summary>Seconds each run posts before it measures, so the first connections and compilation stay out.</summary>
    public int WarmupSeconds { get; init; } = 2;

    /// <summary>Reads the arguments; a bad one throws an ArgumentException with a message for the user.</summary>
    public static LoadOptions Parse(IReadOnlyList<string> args)
    {
        var options = new LoadOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            var value = ++i < args.Count ? args[i] : throw new ArgumentException($"{name} needs a value.");
            options = name switch
            {
                "--clients" => options with { Clients = [.. value.Split(',').Select(part => Positive(name, part))] },
                "--seconds" => options with { Seconds = Positive(name, value) },
                "--warmup" => options with { WarmupSeconds = Positive(name, value, allowZero: true) },
                _ => throw new ArgumentException($"Unknown option {name}."),
            };
        }

        return options;
    }

    private static int Positive(string name, string text, bool allowZero = false) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && (value > 0 || (allowZero && value == 0))
            ? value
            : throw new ArgumentException($"{name} needs a whole number, not {text}.");
}
