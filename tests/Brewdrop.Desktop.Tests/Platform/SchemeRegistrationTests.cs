using Brewdrop.Desktop.Platform;

namespace Brewdrop.Desktop.Tests.Platform;

public sealed class SchemeRegistrationTests : IDisposable
{
    private readonly string home = Directory.CreateTempSubdirectory("brewdrop-home-").FullName;

    public void Dispose() => Directory.Delete(home, recursive: true);

    private SchemeRegistration InHome(string? dataHome = null, string? configHome = null) =>
        new(new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = dataHome, ["XDG_CONFIG_HOME"] = configHome });

    [Fact]
    public void Registering_writes_a_valid_desktop_entry_for_the_scheme_and_makes_it_the_default()
    {
        var registration = InHome();
        var defaults = Path.Combine(home, ".config", "mimeapps.list");
        Directory.CreateDirectory(Path.GetDirectoryName(defaults)!);
        File.WriteAllText(defaults, "[Default Applications]\ntext/html=firefox.desktop;\nx-scheme-handler/kavelgame=old.desktop;\n[Added Associations]\nimage/png=viewer.desktop;\n");

        registration.Register(["/opt/brew drop/Brewdrop.Desktop", "50%$x\"y"]);

        Assert.Equal(Path.Combine(home, ".local", "share", "applications", SchemeRegistration.EntryName), registration.EntryPath);
        var entry = ReadEntry(registration.EntryPath);
        Assert.Equal("Application", entry["Type"]);
        Assert.Equal("Brewdrop", entry["Name"]);
        Assert.Equal("x-scheme-handler/kavelgame;", entry["MimeType"]);
        Assert.Equal("\"/opt/brew drop/Brewdrop.Desktop\" \"50%%\\$x\\\"y\" %u", entry["Exec"]);
        Assert.Equal(
            ["[Default Applications]", "x-scheme-handler/kavelgame=brewdrop-kavelgame.desktop;", "text/html=firefox.desktop;", "[Added Associations]", "image/png=viewer.desktop;"],
            File.ReadAllLines(defaults));

        Assert.True(registration.Unregister());
        Assert.False(File.Exists(registration.EntryPath));
        Assert.Equal(["[Default Applications]", "text/html=firefox.desktop;", "[Added Associations]", "image/png=viewer.desktop;"], File.ReadAllLines(defaults));
        Assert.False(registration.Unregister());
    }

    [Fact]
    public void The_xdg_folders_are_used_when_set()
    {
        var registration = InHome(Path.Combine(home, "data"), Path.Combine(home, "conf"));

        registration.Register(["/usr/bin/brewdrop"]);

        Assert.True(File.Exists(Path.Combine(home, "data", "applications", SchemeRegistration.EntryName)));
        Assert.Equal(["[Default Applications]", "x-scheme-handler/kavelgame=brewdrop-kavelgame.desktop;"], File.ReadAllLines(Path.Combine(home, "conf", "mimeapps.list")));
    }

    [Fact]
    public void The_game_registers_itself_from_the_command_line_in_the_user_s_home()
    {
        var environment = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = null, ["XDG_CONFIG_HOME"] = null };

        using (var register = new GameProcess(environment, "--register-scheme"))
        {
            Assert.Equal(0, register.WaitForExit(TimeSpan.FromSeconds(60)));
            Assert.Contains("kavelgame:// links now open this game", register.Output, StringComparison.Ordinal);
        }

        var entry = ReadEntry(InHome().EntryPath);
        Assert.EndsWith("Brewdrop.Desktop.dll\" %u", entry["Exec"], StringComparison.Ordinal);
        Assert.Contains("x-scheme-handler/kavelgame=brewdrop-kavelgame.desktop;", File.ReadAllText(InHome().DefaultsPath), StringComparison.Ordinal);

        using var unregister = new GameProcess(environment, "--unregister-scheme");
        Assert.Equal(0, unregister.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.False(File.Exists(InHome().EntryPath));
    }

    // A desktop entry: a [Desktop Entry] group first, then Key=Value lines, each key once.
    private static Dictionary<string, string> ReadEntry(string path)
    {
        var lines = File.ReadAllLines(path);
        Assert.Equal("[Desktop Entry]", lines[0]);
        var keys = new Dictionary<string, string>();
        foreach (var line in lines.Skip(1))
        {
            var equals = line.IndexOf('=', StringComparison.Ordinal);
            Assert.True(equals > 0, $"Not a Key=Value line: {line}");
            Assert.True(keys.TryAdd(line[..equals], line[(equals + 1)..]), $"Repeated key: {line}");
        }

        return keys;
    }
}
