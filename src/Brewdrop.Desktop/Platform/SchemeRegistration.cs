using System.Text;

namespace Brewdrop.Desktop.Platform;

/// <summary>
/// Makes kavelgame:// links open this game on a freedesktop system: a desktop entry for the link's type in the
/// user's applications folder, named the default handler in the user's mimeapps.list. Only the scheme's own default
/// line is edited; the handler it named before is kept in the entry and given back on unregistering. Nothing outside
/// the user's own folders is touched.
/// </summary>
internal sealed class SchemeRegistration(IReadOnlyDictionary<string, string?> environment)
{
    /// <summary>The type under which the desktop opens links of the game's scheme.</summary>
    public const string MimeType = "x-scheme-handler/kavelgame";

    /// <summary>The desktop entry's file name.</summary>
    public const string EntryName = "brewdrop-kavelgame.desktop";

    /// <summary>The key of the entry that keeps the scheme's default handlers from before the game took it.</summary>
    public const string ReplacedDefaultKey = "X-Brewdrop-Replaced-Default";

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
        var defaults = MimeAppsList.Read(DefaultsPath);
        // Registering again keeps what the first registration replaced, unless the user chose another since.
        var replaced = OtherHandlers(defaults.DefaultOf(MimeType)) ?? ReplacedDefault();
        var entry = new StringBuilder()
            .Append("[Desktop Entry]\n")
            .Append("Type=Application\n")
            .Append("Name=Brewdrop\n")
            .Append("Comment=Drop-and-merge potion puzzle, started from the Zuvo app\n")
            .Append("Exec=").Append(DesktopExec.For(command)).Append('\n')
            .Append("Terminal=false\n")
            .Append("NoDisplay=true\n")
            .Append("Categories=Game;\n")
            .Append("MimeType=").Append(MimeType).Append(";\n");
        if (replaced != null)
        {
            entry.Append(ReplacedDefaultKey).Append('=').Append(replaced).Append('\n');
        }

        UserFile.Replace(EntryPath, entry.ToString());
        defaults.SetDefault(MimeType, EntryName + ";");
        UserFile.Replace(DefaultsPath, defaults.Text);
    }

    /// <summary>Removes the desktop entry and gives the scheme back the default it had before; true when there was something to remove.</summary>
    public bool Unregister()
    {
        var defaults = MimeAppsList.Read(DefaultsPath);
        var removed = false;
        if (defaults.DefaultOf(MimeType) is { } current && MimeAppsList.Entries(current).Contains(EntryName))
        {
            defaults.SetDefault(MimeType, OtherHandlers(current) ?? ReplacedDefault());
            UserFile.Replace(DefaultsPath, defaults.Text);
            removed = true;
        }

        if (File.Exists(EntryPath))
        {
            File.Delete(EntryPath);
            removed = true;
        }

        return removed;
    }

    /// <summary>The command that starts this game: the executable, or the runtime with the game's library.</summary>
    public static IReadOnlyList<string> ThisGame()
    {
        var process = Environment.ProcessPath ?? throw new InvalidOperationException("The game's own executable is not known.");
        if (Path.GetFileNameWithoutExtension(process) != "dotnet")
        {
            return [process];
        }

        // Only a build run by the runtime has a library of its own; a native one is all in its executable.
        var library = Path.Combine(AppContext.BaseDirectory, typeof(SchemeRegistration).Assembly.GetName().Name + ".dll");
        return [process, library];
    }

    // The handlers of a default line besides this game, as a value of their own; null when there are none.
    private static string? OtherHandlers(string? value) =>
        value == null ? null : MimeAppsList.ValueOf(MimeAppsList.Entries(value).Where(entry => entry != EntryName));

    // Kept in the entry itself, so what the registration replaced outlives the command that registered.
    private string? ReplacedDefault() =>
        File.Exists(EntryPath)
            ? File.ReadLines(EntryPath).FirstOrDefault(line => line.StartsWith(ReplacedDefaultKey + "=", StringComparison.Ordinal))?[(ReplacedDefaultKey.Length + 1)..]
            : null;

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
