/*
 * Tests how a game started with a link finds one already running and hands the link over through a
 * Unix socket, or becomes the game itself. The tests run real game processes whose environment
 * points at a temporary folder, and judge them by exit code, output and the state of the socket's
 * path. Links with a broken percent escape act as a marker, since the process that reads one
 * complains about it. The last test runs the game as a second user while an Intruder listens where
 * the channel would be, and checks that no text reached it.
 */
using System.Runtime.Versioning;
using Brewdrop.Desktop.Platform;
using Brewdrop.Testing.Desktop;

namespace Brewdrop.Desktop.Tests.Platform;

public sealed class SingleInstanceChannelTests : IDisposable
{
    private const uint Nobody = 65534;
    private const string LinkWithToken = "kavelgame://?my_user_id=42&token=the-player-s-token&id_game=7&life=4&zantik=1250&high_score=3100";
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(60);
    private readonly string runtime = Directory.CreateTempSubdirectory("brewdrop-runtime-").FullName;

    public void Dispose() => Directory.Delete(runtime, recursive: true);

    // The windowed games keep their stored settings in the test's folder, away from the user's.
    private Dictionary<string, string?> Environment => InRuntimeFolder(true);

    [SkippableTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_second_start_with_a_link_hands_it_to_the_running_game_and_ends_with_code_0(bool runtimeFolder)
    {
        TestDisplay.Require();
        var environment = InRuntimeFolder(runtimeFolder);
        using var running = new GameProcess(environment, "--seconds", "60", "--size", "180x320");
        // Without a runtime folder the channel lies in the fallback folder under TMPDIR, which is
        // the same temporary folder.
        var socket = Path.Combine(runtimeFolder ? runtime : LinkSocketPlace.FallbackFolder(runtime), "brewdrop-link.sock");
        Assert.True(SpinWait.SpinUntil(() => File.Exists(socket), Wait), "The running game never opened its link channel: " + running.Error);

        using (var second = new GameProcess(environment, "kavelgame://?life=%zz"))
        {
            Assert.Equal(0, second.WaitForExit(Wait));
            Assert.Contains("the link went to the game already running", second.Output, StringComparison.Ordinal);
            Assert.DoesNotContain("seed", second.Error, StringComparison.Ordinal);
        }

        // The running game read the link on its own main thread: it refuses this one, and says why.
        Assert.True(SpinWait.SpinUntil(() => running.Error.Contains("broken percent escape", StringComparison.Ordinal), Wait), running.Error);
        // Null means still running: refusing a link must not end the game.
        Assert.Null(running.WaitForExit(TimeSpan.Zero));

        // Ended by the system, the game closes as from its own Quit and takes its channel with it.
        running.Terminate();
        Assert.Equal(0, running.WaitForExit(Wait));
        Assert.False(File.Exists(socket));
    }

    [SkippableFact]
    public void Without_a_running_game_a_start_with_a_link_becomes_the_game()
    {
        TestDisplay.Require();
        // An ordinary file in the socket's place: the start must neither take it for a running
        // game nor be stopped by it, and it is gone once the game ends.
        File.WriteAllText(Path.Combine(runtime, "brewdrop-link.sock"), "left over from a game that crashed");

        using var game = new GameProcess(Environment, "kavelgame://?life=%zz", "--seconds", "1", "--size", "180x320");

        Assert.Equal(0, game.WaitForExit(Wait));
        Assert.DoesNotContain("went to the game", game.Output, StringComparison.Ordinal);
        Assert.Contains("broken percent escape", game.Error, StringComparison.Ordinal);
        Assert.False(File.Exists(Path.Combine(runtime, "brewdrop-link.sock")));
    }

    // The player is user 65534 without a runtime folder; root, playing the other local user, listens where the
    // player's channel would be: first in a folder of its own making, then behind a folder and socket it gave the player.
    [SkippableTheory]
    [InlineData(false, "the channel's folder {folder} belongs to user 0, not to this user (65534)")]
    [InlineData(true, "the game listening on {socket} runs as user 0, not as this user (65534)")]
    [SupportedOSPlatform("linux")]
    public void A_start_gives_its_link_to_no_listener_of_another_user_and_starts_on_its_own(bool placeLooksThePlayers, string reason)
    {
        var missing = WhyNoSecondUser();
        Skip.If(missing != null, missing);
        // The temporary folder is made with mode 0700, which would keep the second user out before
        // any check of the game was reached.
        File.SetUnixFileMode(runtime, (UnixFileMode)Convert.ToInt32("755", 8));
        // The game will look in a folder named after its user, so the name is asked of id rather
        // than assumed.
        var folder = Path.Combine(runtime, $"{LinkSocketPlace.ChannelName}-{SystemTool.Check("id", "-nu", $"{Nobody}").Trim()}");
        var socket = Path.Combine(folder, "brewdrop-link.sock");
        Directory.CreateDirectory(folder);
        // Binding creates the socket file, so the listener must be up before modes and owner are
        // set on it.
        using var intruder = new Intruder(socket);
        if (placeLooksThePlayers)
        {
            File.SetUnixFileMode(folder, LinkSocketPlace.FolderMode);
            File.SetUnixFileMode(socket, LinkSocketPlace.SocketMode);
            // With owner and modes as they should be, the paths give nothing away, and the refusal
            // has to rest on the user the listening process runs as.
            SystemTool.Check("chown", $"{Nobody}:{Nobody}", folder, socket);
        }
        else
        {
            // Modes 0711 and 0777 let the player pass through the folder and connect, so the
            // system itself doesn't prevent the handover.
            File.SetUnixFileMode(folder, (UnixFileMode)Convert.ToInt32("711", 8));
            File.SetUnixFileMode(socket, (UnixFileMode)Convert.ToInt32("777", 8));
        }

        var player = new Dictionary<string, string?> { ["TMPDIR"] = runtime, [SingleInstanceChannel.RuntimeDirectoryVariable] = null, ["DISPLAY"] = null };
        using var start = GameProcess.AsUser(Nobody, player, LinkWithToken);

        var exitCode = start.WaitForExit(Wait);
        // The start is waited for first, so that the text is collected after its last chance to
        // send.
        Assert.Equal("", intruder.Stop());
        Assert.DoesNotContain("went to the game", start.Output, StringComparison.Ordinal);
        Assert.Contains($"The link is not handed over: {reason.Replace("{folder}", folder, StringComparison.Ordinal).Replace("{socket}", socket, StringComparison.Ordinal)}. This game starts on its own.", start.Error, StringComparison.Ordinal);

        // It goes on to open a window of its own, which there is no display for.
        Assert.Equal(Program.NoDisplay, exitCode);
    }

    private static string? WhyNoSecondUser()
    {
        if (!OperatingSystem.IsLinux() || UnixFileStatus.CurrentUserId != 0)
        {
            return "Starting the game as a second user takes root on Linux.";
        }

        if (SystemTool.Find("setpriv") == null)
        {
            return "Starting the game as a second user takes setpriv (util-linux).";
        }

        var game = Path.Combine(AppContext.BaseDirectory, "Brewdrop.Desktop.dll");
        // The test command runs as the second user, without root's extra groups, and exits with 0
        // if that user can read the game.
        return SystemTool.Run("setpriv", $"--reuid={Nobody}", $"--regid={Nobody}", "--clear-groups", "test", "-r", game).ExitCode == 0
            ? null
            : $"User {Nobody} cannot read the built game at {game}.";
    }

    private Dictionary<string, string?> InRuntimeFolder(bool runtimeFolder) => new()
    {
        [SingleInstanceChannel.RuntimeDirectoryVariable] = runtimeFolder ? runtime : null,
        ["TMPDIR"] = runtime,
        ["XDG_CONFIG_HOME"] = runtime,
    };
}
