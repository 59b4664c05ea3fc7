using Brewdrop.Desktop.Platform;

namespace Brewdrop.Desktop.Tests.Platform;

public sealed class SingleInstanceTests : IDisposable
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(60);
    private readonly string runtime = Directory.CreateTempSubdirectory("brewdrop-runtime-").FullName;

    public void Dispose() => Directory.Delete(runtime, recursive: true);

    // The windowed games keep their stored settings in the test's folder, away from the user's.
    private Dictionary<string, string?> Environment => new() { [SingleInstanceChannel.RuntimeDirectoryVariable] = runtime, ["XDG_CONFIG_HOME"] = runtime };

    [SkippableFact]
    public void A_second_start_with_a_link_hands_it_to_the_running_game_and_ends_with_code_0()
    {
        Skip.If(string.IsNullOrEmpty(System.Environment.GetEnvironmentVariable("DISPLAY")), "Needs an X display for the running game's window; run the tests under xvfb-run.");
        using var running = new GameProcess(Environment, "--seconds", "60", "--size", "180x320");
        var socket = Path.Combine(runtime, "brewdrop-link.sock");
        Assert.True(SpinWait.SpinUntil(() => File.Exists(socket), Wait), "The running game never opened its link channel: " + running.Error);

        using (var second = new GameProcess(Environment, "kavelgame://?life=%zz"))
        {
            Assert.Equal(0, second.WaitForExit(Wait));
            Assert.Contains("the link went to the game already running", second.Output, StringComparison.Ordinal);
            Assert.DoesNotContain("seed", second.Error, StringComparison.Ordinal);
        }

        // The running game read the link on its own main thread: it refuses this one, and says why.
        Assert.True(SpinWait.SpinUntil(() => running.Error.Contains("broken percent escape", StringComparison.Ordinal), Wait), running.Error);
        Assert.Null(running.WaitForExit(TimeSpan.Zero));

        // Ended by the system, the game closes as from its own Quit and takes its channel with it.
        running.Terminate();
        Assert.Equal(0, running.WaitForExit(Wait));
        Assert.False(File.Exists(socket));
    }

    [SkippableFact]
    public void Without_a_running_game_a_start_with_a_link_becomes_the_game()
    {
        Skip.If(string.IsNullOrEmpty(System.Environment.GetEnvironmentVariable("DISPLAY")), "Needs an X display for the game's window; run the tests under xvfb-run.");
        File.WriteAllText(Path.Combine(runtime, "brewdrop-link.sock"), "left over from a game that crashed");

        using var game = new GameProcess(Environment, "kavelgame://?life=%zz", "--seconds", "1", "--size", "180x320");

        Assert.Equal(0, game.WaitForExit(Wait));
        Assert.DoesNotContain("went to the game", game.Output, StringComparison.Ordinal);
        Assert.Contains("broken percent escape", game.Error, StringComparison.Ordinal);
        Assert.False(File.Exists(Path.Combine(runtime, "brewdrop-link.sock")));
    }
}
