/*
 * Tests how the game registers itself as the handler of kavelgame links on a freedesktop system
 * and how it undoes that. A test points a SchemeRegistration at a temporary home, prepares
 * mimeapps.list where a previous default matters, registers, and compares the desktop entry or the
 * list with expected text. Unregistering must then remove the entry and put the replaced default
 * back, which the entry itself remembers under a key. Two tests go through real processes: the
 * desktop's own tools launch the entry, and the game is run with its command-line options.
 */
using System.Runtime.Versioning;
using Brewdrop.Desktop.Platform;
using Brewdrop.Testing.Desktop;

namespace Brewdrop.Desktop.Tests.Platform;

[SupportedOSPlatform("linux")]
public sealed class SchemeRegistrationTests : IDisposable
{
    private const string Ours = "x-scheme-handler/kavelgame=brewdrop-kavelgame.desktop;";
    private readonly string home = Directory.CreateTempSubdirectory("brewdrop-home-").FullName;

    public void Dispose() => Directory.Delete(home, recursive: true);

    private string DefaultsPath => Path.Combine(home, ".config", "mimeapps.list");

    /// <summary>
    /// The environment is passed in as a dictionary, so the user's own home stays out of the test.
    /// With both XDG folders null, the entry goes under .local/share and the list under .config in
    /// the home.
    /// </summary>
    private SchemeRegistration InHome(string? dataHome = null, string? configHome = null) =>
        new(new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = dataHome, ["XDG_CONFIG_HOME"] = configHome });

    [Fact]
    public void Registering_writes_a_desktop_entry_for_the_scheme_that_remembers_the_default_it_replaced()
    {
        var registration = InHome();
        WriteDefaults("[Default Applications]\nx-scheme-handler/kavelgame=other.desktop;\n");

        registration.Register(["/opt/brewdrop/Brewdrop.Desktop"]);

        Assert.Equal(Path.Combine(home, ".local", "share", "applications", SchemeRegistration.EntryName), registration.EntryPath);
        var entry = ReadEntry(registration.EntryPath);
        Assert.Equal("Application", entry["Type"]);
        Assert.Equal("Brewdrop", entry["Name"]);
        Assert.Equal("x-scheme-handler/kavelgame;", entry["MimeType"]);
        Assert.Equal("\"/opt/brewdrop/Brewdrop.Desktop\" %u", entry["Exec"]);
        Assert.Equal("other.desktop;", entry[SchemeRegistration.ReplacedDefaultKey]);

        Assert.True(registration.Unregister());
        Assert.False(File.Exists(registration.EntryPath));
        // A second call finds nothing to remove and says so with false.
        Assert.False(registration.Unregister());
    }

    // Registering (twice, as a person may) edits the scheme's default line alone; unregistering gives the file back as it was.
    [Theory]
    [InlineData(
        "[Added Associations]\nx-scheme-handler/kavelgame=other.desktop;brewdrop-kavelgame.desktop;\n[Default Applications]\ntext/html=firefox.desktop;\nx-scheme-handler/kavelgame=other.desktop;\nimage/png=viewer.desktop;\n[Removed Associations]\nx-scheme-handler/kavelgame=old.desktop;\n",
        "[Added Associations]\nx-scheme-handler/kavelgame=other.desktop;brewdrop-kavelgame.desktop;\n[Default Applications]\ntext/html=firefox.desktop;\n" + Ours + "\nimage/png=viewer.desktop;\n[Removed Associations]\nx-scheme-handler/kavelgame=old.desktop;\n")]
    [InlineData(
        "[Default Applications]\nx-scheme-handler/kavelgame=other.desktop;third.desktop;\n",
        "[Default Applications]\n" + Ours + "\n")]
    [InlineData(
        "# mine\n[Default Applications]\ntext/html=firefox.desktop;\n",
        "# mine\n[Default Applications]\n" + Ours + "\ntext/html=firefox.desktop;\n")]
    [InlineData(
        "[Added Associations]\nx-scheme-handler/kavelgame=other.desktop;\n",
        "[Added Associations]\nx-scheme-handler/kavelgame=other.desktop;\n[Default Applications]\n" + Ours + "\n",
        "[Added Associations]\nx-scheme-handler/kavelgame=other.desktop;\n[Default Applications]\n")]
    public void Only_the_scheme_s_default_line_changes_and_unregistering_restores_the_one_it_replaced(string before, string registered, string? unregistered = null)
    {
        var registration = InHome();
        WriteDefaults(before);

        registration.Register(["/usr/bin/brewdrop"]);
        // The second call meets the game's own line as the current default. If it remembered that
        // one as replaced, unregistering would restore the game's line and other.desktop would be
        // lost.
        registration.Register(["/usr/bin/brewdrop"]);
        Assert.Equal(registered, File.ReadAllText(DefaultsPath));

        Assert.True(registration.Unregister());
        // Without a third argument the file must come back as it was. In the last case the list
        // had no [Default Applications] group, and the added header stays behind after
        // unregistering while its line goes.
        Assert.Equal(unregistered ?? before, File.ReadAllText(DefaultsPath));
    }

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_private_list_keeps_its_mode_and_a_linked_one_stays_a_link(bool linked)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "File modes and links as on Linux.");
        var registration = InHome();
        // Relative to .config in the home, this leads to dotfiles/mimeapps.list beside it, the
        // file that target names in the linked case.
        var link = Path.Combine("..", "dotfiles", "mimeapps.list");
        var target = linked ? Path.Combine(home, "dotfiles", "mimeapps.list") : DefaultsPath;
        const string before = "[Default Applications]\nx-scheme-handler/kavelgame=other.desktop;\n";
        const UnixFileMode Private = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.WriteAllText(target, before);
        File.SetUnixFileMode(target, Private);
        if (linked)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(DefaultsPath)!);
            File.CreateSymbolicLink(DefaultsPath, link);
        }

        registration.Register(["/usr/bin/brewdrop"]);

        // LinkTarget is null for an ordinary file and the stored text for a link, so a link
        // replaced by a plain file, or rewritten as absolute, shows up here.
        Assert.Equal(linked ? link : null, new FileInfo(DefaultsPath).LinkTarget);
        Assert.Equal("[Default Applications]\n" + Ours + "\n", File.ReadAllText(target));
        Assert.Equal(Private, File.GetUnixFileMode(target));

        registration.Unregister();

        Assert.Equal(linked ? link : null, new FileInfo(DefaultsPath).LinkTarget);
        Assert.Equal(before, File.ReadAllText(target));
        Assert.Equal(Private, File.GetUnixFileMode(target));
        // No temporary or backup file may be left beside the list.
        Assert.Equal(["mimeapps.list"], Directory.GetFiles(Path.GetDirectoryName(target)!).Select(Path.GetFileName));
    }

    // Installed under such a folder, the entry passes the desktop's validator and GLib starts the program with the
    // very arguments it was given, the link last.
    [SkippableTheory]
    [InlineData("brew \"drop\"")]
    [InlineData("back`tick`")]
    [InlineData("back\\slash")]
    [InlineData("ends in a backslash\\")]
    [InlineData("50% off %u")]
    [InlineData("$HOME and ${x}")]
    [InlineData("it's; #1 & ~ (a) <b> | *?")]
    [InlineData("ポーション é")]
    [InlineData("tab\there")]
    public void The_entry_starts_the_game_installed_under_any_folder_name(string folderName)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "A freedesktop system's tools.");
        Skip.If(SystemTool.Find("desktop-file-validate") == null || SystemTool.Find("gio") == null, "Needs desktop-file-validate (desktop-file-utils) and gio (libglib2.0-bin).");
        var folder = Directory.CreateDirectory(Path.Combine(home, "install", folderName)).FullName;
        var program = Path.Combine(folder, "brewdrop");
        var record = Path.Combine(home, "arguments");
        // The script ends each argument with a NUL, which no argument can contain, so spaces,
        // quotes and tabs survive. It writes to a .tmp file and renames it, so the record appears
        // complete or not at all.
        File.WriteAllText(program, $"#!/bin/sh\nprintf '%s\\0' \"$@\" > '{record}.tmp' && mv '{record}.tmp' '{record}'\n");
        File.SetUnixFileMode(program, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var registration = InHome();
        // The library is just a first argument to the script and needn't exist; its path carries
        // the odd folder name through the quoting a second time.
        var library = Path.Combine(folder, "Brewdrop.Desktop.dll");

        registration.Register([program, library]);

        SystemTool.Check("desktop-file-validate", registration.EntryPath);
        SystemTool.Check("gio", "launch", registration.EntryPath, "kavelgame://?my_user_id=1&token=a%2Bb");
        // The launcher may return before the program has run, so the record is waited for.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(record), TimeSpan.FromSeconds(30)), "GLib never started the program.");
        // Each argument ends in a NUL, so the split leaves an empty last piece: a, NUL, b, NUL
        // gives a, b and an empty string. The range drops it.
        Assert.Equal([library, "kavelgame://?my_user_id=1&token=a%2Bb"], File.ReadAllText(record).Split('\0')[..^1]);
    }

    [Fact]
    public void The_xdg_folders_are_used_when_set()
    {
        var registration = InHome(Path.Combine(home, "data"), Path.Combine(home, "conf"));

        registration.Register(["/usr/bin/brewdrop"]);

        Assert.True(File.Exists(Path.Combine(home, "data", "applications", SchemeRegistration.EntryName)));
        // No list existed in this folder, so the file consists of the group header and the game's
        // line.
        Assert.Equal(["[Default Applications]", Ours], File.ReadAllLines(Path.Combine(home, "conf", "mimeapps.list")));
    }

    [Fact]
    public void The_game_registers_itself_from_the_command_line_in_the_user_s_home_and_gives_the_default_back()
    {
        // These are the same values InHome uses by default, so its EntryPath names the place the
        // game process writes to.
        var environment = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = null, ["XDG_CONFIG_HOME"] = null };
        const string before = "[Default Applications]\nx-scheme-handler/kavelgame=other.desktop;\n";
        WriteDefaults(before);

        using (var register = new GameProcess(environment, "--register-scheme"))
        {
            Assert.Equal(0, register.WaitForExit(TimeSpan.FromSeconds(60)));
            Assert.Contains("kavelgame:// links now open this game", register.Output, StringComparison.Ordinal);
        }

        var entry = ReadEntry(InHome().EntryPath);
        Assert.EndsWith("Brewdrop.Desktop.dll\" %u", entry["Exec"], StringComparison.Ordinal);
        Assert.Contains(Ours, File.ReadAllText(DefaultsPath), StringComparison.Ordinal);

        using var unregister = new GameProcess(environment, "--unregister-scheme");
        Assert.Equal(0, unregister.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.False(File.Exists(InHome().EntryPath));
        Assert.Equal(before, File.ReadAllText(DefaultsPath));
    }

    // A desktop entry: a [Desktop Entry] group first, then Key=Value lines, each key once.
    private static Dictionary<string, string> ReadEntry(string path)
    {
        var lines = File.ReadAllLines(path);
        Assert.Equal("[Desktop Entry]", lines[0]);
        var keys = new Dictionary<string, string>();
        foreach (var line in lines.Skip(1))
        {
            // The first equals sign splits the line, so a value may hold more of them. An index of
            // 0 means an empty key and -1 no sign at all; both fail.
            var equals = line.IndexOf('=', StringComparison.Ordinal);
            Assert.True(equals > 0, $"Not a Key=Value line: {line}");
            Assert.True(keys.TryAdd(line[..equals], line[(equals + 1)..]), $"Repeated key: {line}");
        }

        return keys;
    }

    private void WriteDefaults(string text)
    {
        // The home starts out empty, without .config.
        Directory.CreateDirectory(Path.GetDirectoryName(DefaultsPath)!);
        File.WriteAllText(DefaultsPath, text);
    }
}
