using Brewdrop.Engine.Diagnostics;
using Brewdrop.Platform.Deployment;
using Brewdrop.PlatformServer;

var program = new StandInProgram(
    Console.Out,
    Console.Error,
    () => DeploymentSettingsLoader.LoadInstalled(new Log(LogLevel.Warn, Console.Error)),
    LinkHandoff.ForThisMachine());
return await program.RunAsync(args, CancellationToken.None);
