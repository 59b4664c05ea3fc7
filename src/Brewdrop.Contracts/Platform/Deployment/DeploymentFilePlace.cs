namespace Brewdrop.Platform.Deployment;

/// <summary>
/// Where the program's deployment file is: beside the executable when there is one there (a build, an unpacked
/// archive), else in the system's configuration folder, where the Debian package keeps it as configuration.
/// </summary>
public static class DeploymentFilePlace
{
    /// <summary>The system's configuration folder of the game on Linux and other Unix systems.</summary>
    public const string SystemFolder = "/etc/brewdrop";

    /// <summary>The file this program reads: the one beside its executable, else the system's; Windows has only the first.</summary>
    public static string Find() => Find(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? null : SystemFolder);

    /// <summary>
    /// The file in the program's folder when it exists, else the one in the system folder when that exists; with
    /// neither, the program's own, so what is reported missing is the file a person would add first.
    /// </summary>
    public static string Find(string programFolder, string? systemFolder)
    {
        var beside = Path.Combine(programFolder, DeploymentSettingsLoader.FileName);
        if (File.Exists(beside) || systemFolder == null)
        {
            return beside;
        }

        var system = Path.Combine(systemFolder, DeploymentSettingsLoader.FileName);
        return File.Exists(system) ? system : beside;
    }
}
