namespace Brewdrop.Desktop.Platform;

/// <summary>
/// The user's mimeapps.list, edited one line at a time: the default handlers of one type in the
/// [Default Applications] section; every other line, section and association stays as it was.
/// </summary>
internal sealed class MimeAppsList
{
    private const string DefaultsSection = "[Default Applications]";

    private readonly List<string> lines;

    private MimeAppsList(List<string> lines) => this.lines = lines;

    /// <summary>The list at the path; an empty one when there is no file.</summary>
    public static MimeAppsList Read(string path) => new(File.Exists(path) ? [.. File.ReadAllLines(path)] : []);

    /// <summary>The whole list as text, one line each.</summary>
    public string Text => string.Join('\n', lines) + "\n";

    /// <summary>The value of the type's default line (desktop entries, each ended by ';'), or null when it has none.</summary>
    public string? DefaultOf(string type) => DefaultLine(type) is { } at ? Value(lines[at]) : null;

    /// <summary>Sets the type's default line to the value where it is (a new one goes first in the section); null removes it.</summary>
    public void SetDefault(string type, string? value)
    {
        var at = DefaultLine(type);
        if (value == null)
        {
            if (at is { } line)
            {
                lines.RemoveAt(line);
            }

            return;
        }

        if (at is { } existing)
        {
            lines[existing] = $"{type}={value}";
            return;
        }

        var section = lines.FindIndex(IsDefaultsSection);
        if (section < 0)
        {
            lines.Add(DefaultsSection);
            section = lines.Count - 1;
        }

        lines.Insert(section + 1, $"{type}={value}");
    }

    /// <summary>The desktop entries of a value, in order.</summary>
    public static IReadOnlyList<string> Entries(string value) => value.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>The value that lists the entries, or null for none.</summary>
    public static string? ValueOf(IEnumerable<string> entries) => string.Concat(entries.Select(entry => entry + ";")) is { Length: > 0 } value ? value : null;

    private static bool IsDefaultsSection(string line) => line.Trim() == DefaultsSection;

    private static string? Key(string line) => line.IndexOf('=', StringComparison.Ordinal) is var equals and > 0 ? line[..equals].Trim() : null;

    private static string Value(string line) => line[(line.IndexOf('=', StringComparison.Ordinal) + 1)..].Trim();

    private int? DefaultLine(string type)
    {
        var section = lines.FindIndex(IsDefaultsSection);
        if (section < 0)
        {
            return null;
        }

        for (var at = section + 1; at < lines.Count && !lines[at].TrimStart().StartsWith('['); at++)
        {
            if (Key(lines[at]) == type)
            {
                return at;
            }
        }

        return null;
    }
}
