using System.Globalization;

namespace Brewdrop.Monetization.AdNetwork;

/// <summary>
/// Whether the local test network has ads to give, and how long each load takes: "always" (after a short
/// load), "never" (every load fails), or "after:N" (each load takes N seconds). The environment variable
/// BREWDROP_AD_FILL holds one of these texts, to try the paths without a video, e.g. BREWDROP_AD_FILL=never.
/// </summary>
public readonly record struct AdFill
{
    /// <summary>The environment variable the desktop reads the fill from.</summary>
    public const string EnvironmentVariable = "BREWDROP_AD_FILL";

    /// <summary>Real seconds a load takes when ads are always there.</summary>
    public const float ShortLoadSeconds = 1f;

    private const string AfterPrefix = "after:";

    private AdFill(bool fills, float loadSeconds)
    {
        Fills = fills;
        LoadSeconds = loadSeconds;
    }

    /// <summary>Every load succeeds after a short while.</summary>
    public static AdFill Always { get; } = new(true, ShortLoadSeconds);

    /// <summary>Every load fails after a short while.</summary>
    public static AdFill Never { get; } = new(false, ShortLoadSeconds);

    /// <summary>True when a load ends with an ad.</summary>
    public bool Fills { get; }

    /// <summary>Real seconds from the start of a load to its end.</summary>
    public float LoadSeconds { get; }

    /// <summary>Every load succeeds, each after the given seconds.</summary>
    public static AdFill After(float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        return new AdFill(true, seconds);
    }

    /// <summary>Reads "always", "never" or "after:N" (N in seconds, with a dot for decimals); false for anything else.</summary>
    public static bool TryParse(string? text, out AdFill fill)
    {
        fill = Always;
        switch (text)
        {
            case "always":
                return true;
            case "never":
                fill = Never;
                return true;
        }

        if (text == null || !text.StartsWith(AfterPrefix, StringComparison.Ordinal)
            || !float.TryParse(text.AsSpan(AfterPrefix.Length), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var seconds)
            || !float.IsFinite(seconds))
        {
            return false;
        }

        fill = After(seconds);
        return true;
    }
}
