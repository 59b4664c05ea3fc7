using System.Globalization;
using System.Reflection;

namespace Brewdrop.Platform;

/// <summary>
/// A version as dotted numbers, two to four non-negative parts compared from the left; an absent part
/// is lower than any present one, so 1.2 comes before 1.2.0.
/// </summary>
public sealed class AppVersion
{
    private readonly int[] parts;

    private AppVersion(int[] parts) => this.parts = parts;

    /// <summary>This build's own version, as the project file sets it.</summary>
    public static AppVersion Current { get; } = ReadCurrent();

    /// <summary>The version of a text such as "1.2.3"; false when it is not two to four whole numbers.</summary>
    public static bool TryParse(string text, out AppVersion version)
    {
        version = new AppVersion([]);
        var pieces = text.Split('.');
        if (pieces.Length is < 2 or > 4)
        {
            return false;
        }

        var parts = new int[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            if (pieces[i].Length == 0 || !pieces[i].All(char.IsAsciiDigit) || !int.TryParse(pieces[i], NumberStyles.None, CultureInfo.InvariantCulture, out parts[i]))
            {
                return false;
            }
        }

        version = new AppVersion(parts);
        return true;
    }

    /// <summary>Below zero when this version comes first, zero when both are the same, above zero otherwise.</summary>
    public int CompareTo(AppVersion other)
    {
        for (var i = 0; i < Math.Max(parts.Length, other.parts.Length); i++)
        {
            if (i >= parts.Length || i >= other.parts.Length)
            {
                return parts.Length.CompareTo(other.parts.Length);
            }

            if (parts[i] != other.parts[i])
            {
                return parts[i].CompareTo(other.parts[i]);
            }
        }

        return 0;
    }

    /// <summary>True when this version comes before the other.</summary>
    public bool IsLowerThan(AppVersion other) => CompareTo(other) < 0;

    /// <inheritdoc/>
    public override string ToString() => string.Join('.', parts);

    // The informational version is the project's Version as written (build metadata after '+' dropped).
    private static AppVersion ReadCurrent()
    {
        var assembly = typeof(AppVersion).Assembly;
        var written = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0];
        if (written != null && TryParse(written, out var version))
        {
            return version;
        }

        var number = assembly.GetName().Version ?? new Version(0, 0);
        return new AppVersion([number.Major, number.Minor, Math.Max(number.Build, 0)]);
    }
}
