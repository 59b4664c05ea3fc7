using System.ComponentModel;
using System.Diagnostics;

namespace Brewdrop.PlatformServer;

/// <summary>Hands a launch link to the desktop game: through the system's link handler, or by starting the game with it.</summary>
public static class LinkHandoff
{
    /// <summary>Opens the link; false with the reason when neither way worked.</summary>
    public static bool Open(string link, out string how)
    {
        if (TryRun("xdg-open", [link], waitForExit: true))
        {
            how = "handed to the system's kavelgame:// handler";
            return true;
        }

        if (FindRepository() is { } root
            && TryRun("dotnet", ["run", "--project", Path.Combine(root, "src", "Brewdrop.Desktop"), "--", "--link", link], waitForExit: false))
        {
            how = "the game is starting with the link";
            return true;
        }

        how = "no kavelgame:// handler is registered and the game's project was not found";
        return false;
    }

    private static bool TryRun(string program, string[] arguments, bool waitForExit)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        try
        {
            using var process = Process.Start(start);
            if (process == null)
            {
                return false;
            }

            if (!waitForExit)
            {
                return true;
            }

            return process.WaitForExit(TimeSpan.FromSeconds(10)) && process.ExitCode == 0;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }

    private static string? FindRepository()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Brewdrop.slnx")))
            {
                return folder.FullName;
            }
        }

        return null;
    }
}
