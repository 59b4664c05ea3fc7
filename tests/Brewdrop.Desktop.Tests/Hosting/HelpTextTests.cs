/*
 * Checks which command name the usage text shows for a process path: the path's file name with its
 * extension kept, or the entry assembly's name when the path is the dotnet launcher or null.
 */
using Brewdrop.Desktop.Hosting;

namespace Brewdrop.Desktop.Tests.Hosting;

public sealed class HelpTextTests
{
    /// <summary>
    /// Backslashes become the separator of the system running the test, so the Windows path splits
    /// into folders on Linux too.
    /// </summary>
    [Theory]
    [InlineData("/usr/lib/brewdrop/brewdrop", "brewdrop")]
    [InlineData(@"C:\Games\Brewdrop\brewdrop.exe", "brewdrop.exe")]
    [InlineData("/opt/brewdrop-1.0.0-linux-x64/brewdrop", "brewdrop")]
    public void The_usage_names_the_executable_the_player_ran(string processPath, string command) =>
        Assert.Equal(command, HelpText.CommandName(processPath.Replace('\\', Path.DirectorySeparatorChar)));

    [Theory]
    [InlineData("/usr/share/dotnet/dotnet")]
    [InlineData("dotnet.exe")]
    [InlineData(null)]
    public void Run_through_the_dotnet_launcher_the_usage_names_the_assembly(string? processPath) =>
        Assert.Equal(System.Reflection.Assembly.GetEntryAssembly()!.GetName().Name, HelpText.CommandName(processPath));
}
