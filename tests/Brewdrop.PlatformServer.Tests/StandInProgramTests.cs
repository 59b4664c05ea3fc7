using Brewdrop.Platform;

namespace Brewdrop.PlatformServer.Tests;

public sealed class StandInProgramTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("brewdrop-program-").FullName;
    private readonly StringWriter output = new();
    private readonly StringWriter error = new();
    /// <summary>
    /// The links given to the fake handler, in order; nothing is really opened.
    /// </summary>
    private readonly List<string> handedOver = [];

    private string Database => Path.Combine(folder, "platform.db");

    public void Dispose()
    {
        output.Dispose();
        error.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task Help_prints_the_commands_and_options_and_exits_0()
    {
        Assert.Equal(0, await Program().RunAsync(["--help"], CancellationToken.None));

        foreach (var part in (string[])["link --player N", "--open", "--port N", "--urls", "--db FILE", "--replay-cooldown", "--help"])
        {
            Assert.Contains(part, output.ToString(), StringComparison.Ordinal);
        }

        Assert.Equal("", error.ToString());
    }

    /// <summary>
    /// {db} stands for the test's own database path, unknown when attributes are written. It is
    /// replaced before the line is split, so the path must not contain a space.
    /// </summary>
    [Theory]
    [InlineData("--bogus --db {db}", "Unknown option --bogus.")]
    [InlineData("--db {db} --port", "--port needs a value.")]
    [InlineData("link --db {db}", "link needs --player N.")]
    [InlineData("--db {db} --player 2", "Unknown option --player.")]
    public async Task A_bad_command_line_exits_2_with_the_reason_and_the_usage_and_touches_no_file(string line, string reason)
    {
        var args = line.Replace("{db}", Database, StringComparison.Ordinal).Split(' ');

        Assert.Equal(StandInProgram.BadCommandLine, await Program().RunAsync(args, CancellationToken.None));

        Assert.Equal(reason + Environment.NewLine + ServerOptions.Usage + Environment.NewLine, error.ToString());
        Assert.Equal("", output.ToString());
        // The arguments name a database in each case, so its absence shows they were judged before
        // the store was opened.
        Assert.False(File.Exists(Database));
    }

    [Fact]
    public async Task The_link_command_prints_a_player_s_launch_link()
    {
        Assert.Equal(0, await Program().RunAsync(["link", "--player", "2", "--db", Database], CancellationToken.None));

        var link = output.ToString().TrimEnd();
        Assert.True(LaunchLink.TryParse(link, out var query, out var problem), problem);
        Assert.Equal(("2", "1"), (query["my_user_id"], query["life"]));
        using var store = PlatformStore.Open(Database);
        // The link carries the token encrypted. Decrypting can leave zero characters at the end,
        // which are trimmed before the comparison with the stored token.
        Assert.Equal(store.Find(2)!.ApiToken, TokenCipher.DecryptToken(query["token"], StandInServer.Key)!.TrimEnd('\0'));
        Assert.Empty(handedOver);
    }

    /// <summary>
    /// The fake handler's answer decides the case. The link is printed either way, so a failed
    /// handover still leaves the user something to copy.
    /// </summary>
    [Theory]
    [InlineData(true, 0, "Opened: handed to the system's kavelgame:// handler.")]
    [InlineData(false, StandInProgram.Failed, "Not opened: no kavelgame:// handler is registered and the game's project was not found.")]
    public async Task With_open_the_link_is_handed_over_and_the_exit_code_says_whether_it_was(bool handled, int code, string said)
    {
        Assert.Equal(code, await Program(handled).RunAsync(["link", "--player", "1", "--open", "--db", Database], CancellationToken.None));

        // Only the link goes to the output and the remark goes to the error stream, so a script
        // can use the output as it is.
        Assert.Equal([output.ToString().TrimEnd()], handedOver);
        Assert.Equal(said, error.ToString().TrimEnd());
    }

    [Fact]
    public async Task A_link_for_nobody_exits_1_and_lists_the_players()
    {
        Assert.Equal(StandInProgram.Failed, await Program().RunAsync(["link", "--player", "9", "--db", Database], CancellationToken.None));

        Assert.Equal("There is no player 9; the players are 1, 2, 3.", error.ToString().TrimEnd());
        Assert.Equal("", output.ToString());
    }

    [Fact]
    public async Task A_deployment_key_that_cannot_encrypt_exits_1_and_prints_no_link()
    {
        // A key of 5 characters lets the program start but can't encrypt a token, so the failure
        // must come before anything is printed.
        var program = new StandInProgram(output, error, () => new() { linkTokenKey = "short" }, new LinkHandoff((_, _) => true, null));

        Assert.Equal(StandInProgram.Failed, await program.RunAsync(["link", "--player", "1", "--db", Database], CancellationToken.None));

        Assert.StartsWith("The deployment's linkTokenKey must be 32 ASCII characters.", error.ToString(), StringComparison.Ordinal);
        Assert.Equal("", output.ToString());
    }

    [Fact]
    public async Task Serving_prints_the_address_it_listens_on_answers_there_and_ends_0_when_stopped()
    {
        using var stop = new CancellationTokenSource();
        using var lines = new LineSignal();
        // Port 0 lets the system pick a free one, so parallel runs don't collide. The task isn't
        // awaited here because it ends only when stopped.
        var run = new StandInProgram(lines, error, () => StandInServer.Deployment, new LinkHandoff((_, _) => true, null)).RunAsync(["--port", "0", "--db", Database], stop.Token);

        // Waiting for the program as well means that one which ends before printing anything fails
        // the test at once instead of hanging it.
        var started = await Task.WhenAny(lines.First, run);
        Assert.Same(lines.First, started);
        var line = await lines.First;
        // The address is the fourth word of the line. The pattern below rejects port 0: the
        // program must print the port it really got.
        var address = line.Split(' ')[3];
        Assert.Matches(@"^http://127\.0\.0\.1:[1-9][0-9]*/$", address);
        Assert.EndsWith($"lists the players; state in {Database}.", line, StringComparison.Ordinal);
        using var http = new HttpClient();
        var page = await http.GetStringAsync(address);
        await stop.CancelAsync();

        Assert.Equal(0, await run);
        // Splitting at the start of a link gives one piece more than there are links, so this
        // counts three, one for each player.
        Assert.Equal(3, page.Split("kavelgame://?my_user_id=").Length - 1);
    }

    /// <summary>
    /// The handler keeps the first argument of the process it is asked to start, which is the link,
    /// and answers as the test wishes.
    /// </summary>
    private StandInProgram Program(bool handled = true) =>
        new(output, error, () => StandInServer.Deployment, new LinkHandoff(
            (start, _) =>
            {
                handedOver.Add(start.ArgumentList[0]);
                return handled;
            },
            null));

    // A writer whose first line can be awaited, so a test learns the address as soon as it is printed.
    private sealed class LineSignal : StringWriter
    {
        /// <summary>
        /// Continuations run elsewhere, so the waiting test can't go on inside the program's own
        /// call to WriteLineAsync and hold it up.
        /// </summary>
        private readonly TaskCompletionSource<string> first = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public Task<string> First => first.Task;

        public override Task WriteLineAsync(string? value)
        {
            // TrySetResult ignores later lines, where SetResult would throw on the second. Only
            // this overload sends the signal, so the program has to print its first line through
            // it.
            first.TrySetResult(value ?? "");
            return base.WriteLineAsync(value);
        }
    }
}
