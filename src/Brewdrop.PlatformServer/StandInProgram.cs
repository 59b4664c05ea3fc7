using Brewdrop.Platform.Deployment;
using Microsoft.Extensions.Hosting;

namespace Brewdrop.PlatformServer;

/// <summary>The stand-in's command line at work: serves until stopped, or prints (and opens) a player's launch link.</summary>
public sealed class StandInProgram(TextWriter output, TextWriter error, Func<DeploymentSettings> deployment, LinkHandoff handoff)
{
    /// <summary>Exit code of a command line that could not be read.</summary>
    public const int BadCommandLine = 2;

    /// <summary>Exit code of a link that could not be made or opened.</summary>
    public const int Failed = 1;

    /// <summary>Runs the command line; serving ends when <paramref name="stop"/> fires or the process is asked to stop.</summary>
    public async Task<int> RunAsync(IReadOnlyList<string> args, CancellationToken stop)
    {
        ServerOptions options;
        try
        {
            options = ServerOptions.Parse(args);
        }
        catch (ArgumentException problem)
        {
            await error.WriteLineAsync(problem.Message);
            await error.WriteLineAsync(ServerOptions.Usage);
            return BadCommandLine;
        }

        if (options.ShowHelp)
        {
            await output.WriteLineAsync(ServerOptions.Usage);
            return 0;
        }

        var settings = deployment();
        using var store = PlatformStore.Open(options.DatabasePath);
        if (options.LinkPlayer is { } playerId)
        {
            return await LinkAsync(store, playerId, settings.linkTokenKey, options.OpenLink);
        }

        await using var app = PlatformServerApp.Build(options, settings, store, TimeProvider.System, output);
        await app.StartAsync(stop);

        // The addresses it really listens on: with port 0 the system picks the port.
        await output.WriteLineAsync($"Brewdrop platform stand-in: {string.Join(", ", app.Urls.Select(static url => url + "/"))} lists the players; state in {options.DatabasePath}.");
        await app.WaitForShutdownAsync(stop);
        return 0;
    }

    private async Task<int> LinkAsync(PlatformStore store, int playerId, string key, bool open)
    {
        if (store.Find(playerId) is not { } player)
        {
            await error.WriteLineAsync($"There is no player {playerId}; the players are {string.Join(", ", store.Players().Select(static p => p.Id))}.");
            return Failed;
        }

        string link;
        try
        {
            link = LaunchLinkMinter.Mint(player, key);
        }
        catch (ArgumentException problem)
        {
            await error.WriteLineAsync(problem.Message);
            return Failed;
        }

        await output.WriteLineAsync(link);
        if (!open)
        {
            return 0;
        }

        var opened = handoff.Open(link, out var how);
        await error.WriteLineAsync(opened ? $"Opened: {how}." : $"Not opened: {how}.");
        return opened ? 0 : Failed;
    }
}
