using System.Text;

namespace Brewdrop.Desktop.Platform;

/// <summary>
/// Makes kavelgame:// links open this game on a freedesktop system: a desktop entry for the link's type in the
/// user's applications folder, named the default handler in the user's mimeapps.list. Nothing outside the
/// user's own folders is touched.
/// </summary>
internal sealed class SchemeRegistration(IReadOnlyDictionary<string, string?> environment)
{
    /// <summary>The type under which the desktop opens links of the game's scheme.</summary>
    public const string MimeType = "x-scheme-handler/kavelgame";

    /// <summary>The desktop entry's file name.</summary>
    public const string EntryName = "brewdrop-kavelgame.desktop";

    private const string DefaultsSection = "[Default Applications]";

    /// <summary>The registration for this process's environment.</summary>
    public static SchemeRegistration ForThisUser()
    {
        var names = new[] { "HOME", "XDG_DATA_HOME", "XDG_CONFIG_HOME" };
        return new SchemeRegistration(names.ToDictionary(name => name, Environment.GetEnvironmentVariable));
    }

    /// <summary>The desktop entry's path: the applications folder of XDG_DATA_HOME, or of ~/.local/share.</summary>
    public string EntryPath => Path.Combine(Folder("XDG_DATA_HOME", ".local/share"), "applications", EntryName);

    /// <summary>The user's list of default applications: mimeapps.list in XDG_CONFIG_HOME, or in ~/.config.</summary>
    public string DefaultsPath => Path.Combine(Folder("XDG_CONFIG_HOME", ".config"), "mimeapps.list");

    /// <summary>Writes the desktop entry that starts the command with the link, and makes it the scheme's default handler.</summary>
    public void Register(IReadOnlyList<string> command)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(EntryPath)!);
        var exec = string.Join(' ', command.Select(QuoteArgument)) + " %u";
        var entry = new StringBuilder()
            .Append("[Desktop Entry]\n")
            .Append("Type=Application\n")
            .Append("Name=Brewdrop\n")
            .Append("Comment=Drop-and-merge potion puzzle, started from the Zuvo app\n")
            .Append("Exec=").Append(exec).Append('\n')
            .Append("Terminal=false\n")
            .Append("NoDisplay=true\n")
            .Append("Categories=Game;\n")
            .Append("MimeType=").Append(MimeType).Append(";\n")
            .ToString();
        WriteAtomically(EntryPath, entry);
        var lines = ReadDefaults().Where(line => !line.StartsWith(MimeType + "=", StringComparison.Ordinal)).ToList();
        var section = lines.FindIndex(line => line.Trim() == DefaultsSection);
        if (section < 0)
        {
            lines.Add(DefaultsSection);
            section = lines.Count - 1;
        }

        lines.Insert(section + 1, $"{MimeType}={EntryName};");
        Directory.CreateDirectory(Path.GetDirectoryName(DefaultsPath)!);
        WriteAtomically(DefaultsPath, string.Join('\n', lines) + "\n");
    }

    /// <summary>Removes the desktop entry and its default; true when there was something to remove.</summary>
    public bool Unregister()
    {
        var removed = File.Exists(EntryPath);
        File.Delete(EntryPath);
        var lines = ReadDefaults();
        var kept = lines.Where(line => !IsOurDefault(line)).ToList();
        if (kept.Count != lines.Count)
        {
            WriteAtomically(DefaultsPath, string.Join('\n', kept) + "\n");
            removed = true;
        }

        return removed;
    }

    /// <summary>The command that starts this game: the executable, or the runtime with the game's library.</summary>
    public static IReadOnlyList<string> ThisGame()
    {
        var process = Environment.ProcessPath ?? throw new InvalidOperationException("The game's own executable is not known.");
        var library = typeof(SchemeRegistration).Assembly.Location;
        return Path.GetFileNameWithoutExtension(process) == "dotnet" ? [process, library] : [process];
    }

    // A desktop entry's Exec quoting: in double quotes, with ", `, $ and \ escaped, and % doubled.
    private static string QuoteArgument(string argument)
    {
        var quoted = new StringBuilder("\"");
        foreach (var c in argument)
        {
            if (c is '"' or '`' or '$' or '\\')
            {
                quoted.Append('\\');
            }

            quoted.Append(c == '%' ? "%%" : c.ToString());
        }

        return quoted.Append('"').ToString();
    }

    private static bool IsOurDefault(string line) =>
        line.StartsWith(MimeType + "=", StringComparison.Ordinal) && line.Contains(EntryName, StringComparison.Ordinal);

    private static void WriteAtomically(string path, string text)
    {
        var temporary = $"{path}.{Guid.NewGuid():N}.tmp";
        File.WriteAllText(temporary, text);
        File.Move(temporary, path, overwrite: true);
    }

    private List<string> ReadDefaults() => File.Exists(DefaultsPath) ? [.. File.ReadAllLines(DefaultsPath)] : [];

    private string Folder(string variable, string underHome)
    {
        if (environment.GetValueOrDefault(variable) is { Length: > 0 } set && Path.IsPathRooted(set))
        {
            return set;
        }

        var home = environment.GetValueOrDefault("HOME");
        return string.IsNullOrEmpty(home) ? throw new InvalidOperationException("HOME is not set, so there is no user folder to register in.") : Path.Combine(home, underHome);
    }
}
