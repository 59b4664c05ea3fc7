/*
 * Checks how a game link is passed on: first to the system's link handler, then, if that fails, to
 * the game's project started with dotnet. Most tests replace the process runner with a delegate
 * that records each start and returns a chosen result, so they see the exact commands without
 * launching anything. The rest run the real runner on small shell commands and the folder search
 * on a temporary directory.
 */
using System.Diagnostics;

namespace Brewdrop.PlatformServer.Tests;

public sealed class LinkHandoffTests
{
    /// <summary>
    /// Holds characters that a shell would act on, such as &amp; and ;, along with spaces and a
    /// percent escape. The tests expect it to arrive as one unchanged argument.
    /// </summary>
    private const string Link = "kavelgame://?my_user_id=1&token=a%2Bb&id_game=1; echo hi";

    [Fact]
    public void A_handler_that_takes_the_link_is_all_it_needs()
    {
        var started = new List<(ProcessStartInfo Start, bool Waited)>();

        var opened = new LinkHandoff((start, wait) => Record(started, start, wait, true), "/repo").Open(Link, out var how);

        Assert.Equal((true, "handed to the system's kavelgame:// handler"), (opened, how));
        var (start, waited) = Assert.Single(started);
        // The handler is waited for because its result decides whether the fallback is needed.
        Assert.Equal(("xdg-open", false, true), (start.FileName, start.UseShellExecute, waited));
        Assert.Equal([Link], start.ArgumentList);
    }

    [Fact]
    public void Without_a_handler_the_game_s_project_starts_with_the_link_and_is_not_waited_for()
    {
        var started = new List<(ProcessStartInfo Start, bool Waited)>();

        // Only xdg-open fails here, so the second recorded start is the fallback.
        var opened = new LinkHandoff((start, wait) => Record(started, start, wait, start.FileName != "xdg-open"), "/repo").Open(Link, out var how);

        Assert.Equal((true, "the game is starting with the link"), (opened, how));
        Assert.Equal(2, started.Count);
        var (game, waited) = started[1];
        Assert.Equal(("dotnet", false, false), (game.FileName, game.UseShellExecute, waited));
        // The bare "--" ends the options of dotnet run; what follows goes to the game.
        Assert.Equal(["run", "--project", Path.Combine("/repo", "src", "Brewdrop.Desktop"), "--", "--link", Link], game.ArgumentList);
    }

    [Theory]
    [InlineData("/repo")]
    [InlineData(null)]
    public void When_neither_way_works_it_says_so(string? repository)
    {
        var started = new List<(ProcessStartInfo Start, bool Waited)>();

        var opened = new LinkHandoff((start, wait) => Record(started, start, wait, false), repository).Open(Link, out var how);

        Assert.Equal((false, "no kavelgame:// handler is registered and the game's project was not found"), (opened, how));
        // With no repository there is no project to start, so only the handler is tried; with one,
        // both attempts are made and both fail.
        Assert.Equal(repository == null ? 1 : 2, started.Count);
    }

    [Fact]
    public void The_repository_is_the_folder_at_or_above_that_holds_the_solution()
    {
        var root = Directory.CreateTempSubdirectory("brewdrop-handoff-").FullName;
        try
        {
            var nested = Directory.CreateDirectory(Path.Combine(root, "src", "bin", "net10.0")).FullName;
            // Searched before the solution file exists, so the result is null. After it is
            // written, the search finds the root both from three levels down and from the root
            // itself.
            var before = LinkHandoff.FindRepository(nested);
            File.WriteAllText(Path.Combine(root, "Brewdrop.slnx"), "<Solution />");

            Assert.Equal((null, root, root), (before, LinkHandoff.FindRepository(nested), LinkHandoff.FindRepository(root)));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// Columns are the case name, the arguments, whether to wait, and the expected result. Exit
    /// code 3 is a failure only when waited for; otherwise a successful start is enough.
    /// </summary>
    public static TheoryData<string, string[], bool, bool> Programs => new()
    {
        { "a program that ends well", ["-c", "exit 0"], true, true },
        { "a program that fails", ["-c", "exit 3"], true, false },
        { "a failing program not waited for", ["-c", "exit 3"], false, true },
    };

    [Theory]
    [MemberData(nameof(Programs))]
    public void A_real_run_counts_a_started_program_and_when_waited_for_its_exit_code(string what, string[] arguments, bool wait, bool ran)
    {
        var start = new ProcessStartInfo("/bin/sh") { UseShellExecute = false };
        foreach (var argument in arguments)
        {
            // Adding arguments one by one keeps "exit 3" a single argument, as -c needs.
            start.ArgumentList.Add(argument);
        }

        Assert.True(LinkHandoff.Run(start, wait) == ran, what);
    }

    [Fact]
    public void A_program_that_does_not_exist_is_a_failed_run()
    {
        // With UseShellExecute off, starting a missing program throws in .NET, so Run has to turn
        // that into false. The random name makes sure that no such file exists.
        Assert.False(LinkHandoff.Run(new ProcessStartInfo(Path.Combine(Path.GetTempPath(), "no-such-program-" + Guid.NewGuid().ToString("N"))) { UseShellExecute = false }, true));
    }

    private static bool Record(List<(ProcessStartInfo Start, bool Waited)> started, ProcessStartInfo start, bool wait, bool result)
    {
        started.Add((start, wait));
        return result;
    }
}
