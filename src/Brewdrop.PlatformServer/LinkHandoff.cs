using System.ComponentModel;
using System.Diagnostics;

namespace Brewdrop.PlatformServer;

/// <summary>Hands a launch link to the desktop game: through the system's link handler, or by starting the game with it.</summary>
public sealed class LinkHandoff(ProcessRunner run, string? repository)
{
    private static readonly TimeSpan HandlerWait = TimeSpan.FromSeconds(10);

    /// <summary>This machine's way: xdg-open, else the game's project in the repository the stand-in was built in.</summary>
    public static LinkHandoff ForThisMachine() => new(Run, FindRepository(AppContext.BaseDirectory));

    /// <summary>Opens the link; false with the reason when neither way worked.</summary>
    public bool Open(string link, out string how)
    {
        if (run(Start("xdg-open", link), true))
        {
            how = "handed to the system's kavelgame:// handler";
            return true;
        }

        if (repository != null && run(Start("dotnet", "run", "--project", Path.Combine(repository, "src", "Brewdrop.Desktop"), "--", "--link", link), false))
        {
            how = "the game is starting with the link";
            return true;
        }

        how = "no kavelgame:// handler is registered and the game's project was not found";
        return false;
    }

    /// <summary>The folder at or above <paramref name="folder"/> that holds Brewdrop.slnx, or null.</summary>
    public static string? FindRepository(string folder)
    {
        for (var candidate = new DirectoryInfo(folder); candidate != null; candidate = candidate.Parent)
        {
            if (File.Exists(Path.Combine(candidate.FullName, "Brewdrop.slnx")))
            {
                return candidate.FullName;
            }
        }

        return null;
    }

    /// <summary>Runs a real process; one that cannot start, outlives the wait, or exits with another code than 0 counts as failed.</summary>
    public static bool Run(ProcessStartInfo start, bool waitForExit)
    {
        try
        {
            using var process = Process.Start(start);
            if (process == null)
            {
                return false;
            }

            return !waitForExit || (process.WaitForExit(HandlerWait) && process.ExitCode == 0);
        }
        catch (Win32Exception)
        {
            return false;
        }
    }

    // Each argument travels as it is: the link is never read by a shell.
    private static ProcessStartInfo Start(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        return start;
    }
}
