using System.Diagnostics;
using System.Text;

namespace Brewdrop.Testing.Desktop;

/// <summary>The built game (or the developer's build with the sample scenes) started as a process of its own, with its own environment, its output collected.</summary>
internal sealed class GameProcess : IDisposable
{
    private const string Game = "Brewdrop.Desktop.dll";

    private readonly Process process;
    private readonly StringBuilder output = new();
    private readonly StringBuilder error = new();

    public GameProcess(IReadOnlyDictionary<string, string?> environment, params string[] args)
        : this([], Game, environment, args)
    {
    }

    private GameProcess(IEnumerable<string> launcher, string program, IReadOnlyDictionary<string, string?> environment, string[] args)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var command = launcher.Append(dotnet).Append(Path.Combine(AppContext.BaseDirectory, program)).Concat(args).ToList();
        var info = new ProcessStartInfo(command[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in command.Skip(1))
        {
            info.ArgumentList.Add(arg);
        }

        // A name given no value is not set for the game at all.
        foreach (var (name, value) in environment)
        {
            if (value == null)
            {
                info.Environment.Remove(name);
            }
            else
            {
                info.Environment[name] = value;
            }
        }

        process = new Process { StartInfo = info };
        process.OutputDataReceived += (_, line) => Append(output, line.Data);
        process.ErrorDataReceived += (_, line) => Append(error, line.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>The game started as another user, with that user's id as its group too and no other groups (root only, through setpriv).</summary>
    public static GameProcess AsUser(uint userId, IReadOnlyDictionary<string, string?> environment, params string[] args) =>
        new(["setpriv", $"--reuid={userId}", $"--regid={userId}", "--clear-groups"], Game, environment, args);

    /// <summary>The developer's build, samples/Brewdrop.Samples, which runs the sample scenes besides the game.</summary>
    public static GameProcess OfSamples(IReadOnlyDictionary<string, string?> environment, params string[] args) =>
        new([], "Brewdrop.Samples.dll", environment, args);

    /// <summary>
    /// The developer's build on a virtual display of its own: no other test's window covers it or takes its focus, and
    /// a covered window is rightly not drawn, so a measurement of drawn frames needs the screen to itself.
    /// </summary>
    public static GameProcess OfSamplesOnOwnDisplay(IReadOnlyDictionary<string, string?> environment, params string[] args) =>
        new(["xvfb-run", "-a", "-s", "-screen 0 1280x1024x24"], "Brewdrop.Samples.dll", environment, args);

    public string Output => Read(output);

    public string Error => Read(error);

    /// <summary>The most memory the process has held so far (its resident high-water mark, in bytes); null once it has ended or where the system does not say.</summary>
    public long? PeakResidentBytes()
    {
        try
        {
            var line = File.ReadLines($"/proc/{process.Id}/status").FirstOrDefault(static l => l.StartsWith("VmHWM:", StringComparison.Ordinal));
            return line == null ? null : long.Parse(line["VmHWM:".Length..].Replace("kB", "", StringComparison.Ordinal).Trim(), System.Globalization.CultureInfo.InvariantCulture) * 1024;
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>Waits for the process to end; its exit code, or null when it is still running after the wait.</summary>
    public int? WaitForExit(TimeSpan wait)
    {
        if (!process.WaitForExit(wait))
        {
            return null;
        }

        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Asks the process to end as the system does (SIGTERM), by its id.</summary>
    public void Terminate()
    {
        var info = new ProcessStartInfo("kill") { UseShellExecute = false };
        info.ArgumentList.Add("-TERM");
        info.ArgumentList.Add(process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        using var kill = Process.Start(info)!;
        kill.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }

        process.Dispose();
    }

    private static void Append(StringBuilder text, string? line)
    {
        if (line != null)
        {
            lock (text)
            {
                text.AppendLine(line);
            }
        }
    }

    private static string Read(StringBuilder text)
    {
        lock (text)
        {
            return text.ToString();
        }
    }
}
