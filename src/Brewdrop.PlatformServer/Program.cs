using Brewdrop.Engine.Diagnostics;
using Brewdrop.Platform.Deployment;
using Brewdrop.PlatformServer;

ServerOptions options;
try
{
    options = ServerOptions.Parse(args);
}
catch (ArgumentException problem)
{
    Console.Error.WriteLine(problem.Message);
    Console.Error.WriteLine(ServerOptions.Usage);
    return 2;
}

if (options.ShowHelp)
{
    Console.WriteLine(ServerOptions.Usage);
    return 0;
}

var deployment = DeploymentSettingsLoader.LoadInstalled(new Log(LogLevel.Warn, Console.Error));
var store = PlatformStore.Open(options.DatabasePath);
if (options.LinkPlayer is { } playerId)
{
    if (store.Find(playerId) is not { } player)
    {
        Console.Error.WriteLine($"There is no player {playerId}; the players are {string.Join(", ", store.Players().Select(p => p.Id))}.");
        return 1;
    }

    string link;
    try
    {
        link = LaunchLinkMinter.Mint(player, deployment.linkTokenKey);
    }
    catch (ArgumentException problem)
    {
        Console.Error.WriteLine(problem.Message);
        return 1;
    }

    Console.WriteLine(link);
    if (options.OpenLink)
    {
        var opened = LinkHandoff.Open(link, out var how);
        Console.Error.WriteLine(opened ? $"Opened: {how}." : $"Not opened: {how}.");
        return opened ? 0 : 1;
    }

    return 0;
}

var app = PlatformServerApp.Build(options, deployment, store, TimeProvider.System);
Console.WriteLine($"Brewdrop platform stand-in: {options.Urls}/ lists the players; state in {options.DatabasePath}.");
await app.RunAsync();
return 0;
