using Brewdrop.Testing.Desktop;

namespace Brewdrop.Desktop.Tests.Audio;

/// <summary>A window game on a machine without any sound device: one line says so, and the device's own chatter stays in the game's log.</summary>
public sealed class SilentStartTests : IDisposable
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(120);
    private readonly string folder = Directory.CreateTempSubdirectory("brewdrop-silent-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SkippableFact]
    public void Without_a_sound_device_one_line_says_the_game_plays_silent_and_nothing_of_the_device_search_shows()
    {
        var (output, error) = RunWithoutSound("--log-level", "warn");

        var said = (output + error).Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(said, line => line.Contains("plays silent", StringComparison.Ordinal));
        foreach (var chatter in new[] { "ALSA", "AUDIO", "miniaudio", "raylib", "INFO:", "WARNING:" })
        {
            Assert.DoesNotContain(said, line => line.Contains(chatter, StringComparison.Ordinal));
        }
    }

    [SkippableFact]
    public void The_device_search_is_in_the_game_s_log_at_its_debug_level()
    {
        var (output, error) = RunWithoutSound("--log-level", "debug");

        // raylib's lines (and miniaudio's through them) and ALSA's come through the log, not as they print themselves.
        Assert.Contains("[INFO] raylib: AUDIO: Failed to initialize playback device", error, StringComparison.Ordinal);
        Assert.Contains("[DEBUG] raylib: ", error, StringComparison.Ordinal);
        Assert.Contains("[DEBUG] ALSA ", error, StringComparison.Ordinal);
        Assert.DoesNotContain("ALSA lib", error, StringComparison.Ordinal);
        Assert.DoesNotContain("AUDIO", output, StringComparison.Ordinal);
    }

    private (string Output, string Error) RunWithoutSound(params string[] args)
    {
        TestDisplay.Require();

        // No sound server answers, and ALSA is given a configuration without a single device, whatever the machine has.
        var alsaConfig = Path.Combine(folder, "asound.conf");
        File.WriteAllText(alsaConfig, "");
        var environment = new Dictionary<string, string?>
        {
            ["PULSE_SERVER"] = "unix:" + Path.Combine(folder, "no-server"),
            ["ALSA_CONFIG_PATH"] = alsaConfig,
            ["HOME"] = folder,
            ["XDG_CONFIG_HOME"] = Path.Combine(folder, "config"),
            ["XDG_RUNTIME_DIR"] = Directory.CreateDirectory(Path.Combine(folder, "runtime")).FullName,
        };
        using var game = new GameProcess(environment, [.. args, "--seconds", "1", "--size", "180x320"]);
        Assert.Equal(0, game.WaitForExit(Wait));
        return (game.Output, game.Error);
    }
}
