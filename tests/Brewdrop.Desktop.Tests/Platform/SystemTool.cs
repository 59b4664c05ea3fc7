using System.Diagnostics;

namespace Brewdrop.Desktop.Tests.Platform;

/// <summary>A program of the system, found on PATH and run to its end.</summary>
internal static class SystemTool
{
    /// <summary>The program's full path, or null when PATH has none of that name.</summary>
    public static string? Find(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, name))
            .FirstOrDefault(File.Exists);

    /// <summary>Runs the program with the arguments; its exit code and everything it printed.</summary>
    public static (int ExitCode, string Output) Run(string name, params string[] args)
    {
        var info = new ProcessStartInfo(name) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }

        using var process = Process.Start(info)!;
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output + error.GetAwaiter().GetResult());
    }

    /// <summary>Runs the program and fails the test unless it ends with 0; what it printed.</summary>
    public static string Check(string name, params string[] args)
    {
        var (exitCode, output) = Run(name, args);
        Assert.True(exitCode == 0, $"{name} {string.Join(' ', args)} ended with {exitCode}: {output}");
        return output;
    }
}
