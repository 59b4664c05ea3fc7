/*
 * Loads settings only when StandInProgram calls the callback; the result of RunAsync becomes the
 * exit code.
 */
using Brewdrop.Platform.Deployment;
using Brewdrop.PlatformServer;

var program = new StandInProgram(
    Console.Out,
    Console.Error,
    () => DeploymentSettingsLoader.LoadInstalled(warning => Console.Error.WriteLine($"[WARN] {warning}")),
    LinkHandoff.ForThisMachine());
return await program.RunAsync(args, CancellationToken.None);
