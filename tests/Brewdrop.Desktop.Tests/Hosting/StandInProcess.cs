using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Brewdrop.Desktop.Tests.Hosting;

/// <summary>
/// The platform stand-in as a process of its own, on a private database and a port of the system's choosing,
/// which it keeps across restarts. It can be killed at any moment, as a crash would, or the moment it says it
/// recorded a score (before its answer is out), and started again.
/// </summary>
internal sealed partial class StandInProcess : IAsyncDisposable
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(30);

    private readonly string databasePath;
    private readonly StringBuilder output = new();
    private Process? process;
    private TaskCompletionSource? crashOnRecord;
    private bool killedOnRecord;
    private int kills;

    private StandInProcess(string databasePath) => this.databasePath = databasePath;

    /// <summary>The port it listens on, the same after every restart.</summary>
    public int Port { get; private set; }

    /// <summary>Times it was killed.</summary>
    public int Kills
    {
        get
        {
            lock (output)
            {
                return kills;
            }
        }
    }

    /// <summary>Everything it wrote, over all its lives.</summary>
    public string Output
    {
        get
        {
            lock (output)
            {
                return output.ToString();
            }
        }
    }

    /// <summary>Starts it on a free port, replays granted without a cooldown.</summary>
    public static async Task<StandInProcess> StartAsync(string databasePath)
    {
        var standIn = new StandInProcess(databasePath);
        standIn.Port = await standIn.LaunchAsync(0);
        return standIn;
    }

    /// <summary>A launch link of the player, minted from what the database holds now, as the platform app would.</summary>
    public async Task<string> MintLinkAsync(int player)
    {
        using var mint = Process.Start(Start("link", "--player", player.ToString(CultureInfo.InvariantCulture), "--db", databasePath))!;
        var link = await mint.StandardOutput.ReadToEndAsync();
        await mint.WaitForExitAsync();
        return mint.ExitCode == 0 ? link.Trim() : throw new InvalidOperationException($"No link for player {player}: {await mint.StandardError.ReadToEndAsync()}");
    }

    /// <summary>Kills it the moment it prints that it recorded a score, which it does between its write and its answer; the task ends with the kill.</summary>
    public Task CrashOnNextRecordedScore()
    {
        var crash = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (output)
        {
            crashOnRecord = crash;
        }

        return crash.Task;
    }

    /// <summary>Kills it without warning (SIGKILL) unless a recorded score killed it already, waits a moment, and starts it again on its port.</summary>
    public async Task CrashAndRestartAsync(TimeSpan down)
    {
        CallOffCrash(killingNow: true);
        Stop();
        await Task.Delay(down);
        await RestartAsync();
    }

    /// <summary>No crash waits for a recorded score any more; one that came meanwhile is followed by a start.</summary>
    public async Task DisarmAsync()
    {
        if (CallOffCrash(killingNow: false))
        {
            Stop();
            await RestartAsync();
        }
    }

    public ValueTask DisposeAsync()
    {
        CallOffCrash(killingNow: false);
        Stop();
        return ValueTask.CompletedTask;
    }

    // The crash that waited for a recorded score, if any, is called off; true when one came and killed it already.
    private bool CallOffCrash(bool killingNow)
    {
        lock (output)
        {
            crashOnRecord = null;
            if (killingNow && !killedOnRecord)
            {
                kills++;
            }

            return killedOnRecord;
        }
    }

    private async Task RestartAsync()
    {
        lock (output)
        {
            killedOnRecord = false;
        }

        // The port may take a moment to come free again; another start is tried until it does.
        var clock = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                await LaunchAsync(Port);
                return;
            }
            catch (InvalidOperationException) when (clock.Elapsed < StartLimit)
            {
                await Task.Delay(100);
            }
        }
    }

    private static ProcessStartInfo Start(params string[] args)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Brewdrop.PlatformServer.dll"));
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }

        return info;
    }

    [GeneratedRegex(@"Now listening on: http://127\.0\.0\.1:(\d+)")]
    private static partial Regex Listening();

    [GeneratedRegex(@"^Score \d+ from player \d+: ")]
    private static partial Regex Recorded();

    private async Task<int> LaunchAsync(int port)
    {
        var started = Process.Start(Start("--db", databasePath, "--port", port.ToString(CultureInfo.InvariantCulture), "--replay-cooldown", "0"))!;
        var listening = new TaskCompletionSource<int>(TaskCreationOptions.RunContinuationsAsynchronously);
        void Collect(string? line)
        {
            if (line == null)
            {
                listening.TrySetException(new InvalidOperationException("The stand-in stopped before it listened: " + Output));
                return;
            }

            TaskCompletionSource? crash = null;
            lock (output)
            {
                output.AppendLine(line);
                if (crashOnRecord != null && Recorded().IsMatch(line))
                {
                    (crash, crashOnRecord) = (crashOnRecord, null);
                    killedOnRecord = true;
                    kills++;
                }
            }

            // Right here, on the line's own thread: the answer to the game is at most a few microseconds away.
            if (crash != null)
            {
                started.Kill();
                crash.TrySetResult();
            }

            if (Listening().Match(line) is { Success: true } match)
            {
                listening.TrySetResult(int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture));
            }
        }

        started.OutputDataReceived += (_, line) => Collect(line.Data);
        started.ErrorDataReceived += (_, line) =>
        {
            if (line.Data != null)
            {
                Collect(line.Data);
            }
        };
        started.BeginOutputReadLine();
        started.BeginErrorReadLine();
        try
        {
            var actual = await listening.Task.WaitAsync(StartLimit);
            process = started;
            return actual;
        }
        catch (Exception)
        {
            Kill(started);
            throw new InvalidOperationException("The stand-in did not start.");
        }
    }

    private void Stop()
    {
        if (process != null)
        {
            Kill(process);
            process = null;
        }
    }

    private static void Kill(Process target)
    {
        if (!target.HasExited)
        {
            target.Kill();
        }

        target.WaitForExit();
        target.Dispose();
    }
}
