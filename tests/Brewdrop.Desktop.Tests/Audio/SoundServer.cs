using System.Diagnostics;
using Brewdrop.Desktop.Tests.Platform;

namespace Brewdrop.Desktop.Tests.Audio;

/// <summary>
/// A PulseAudio daemon of the test's own: a null sink named "rec" whose monitor can be recorded, a socket in a
/// private folder, no configuration of the machine's. It runs until disposed; as root too.
/// </summary>
internal sealed class SoundServer : IDisposable
{
    /// <summary>The sample rate of the sink and of its recordings.</summary>
    public const int SampleRate = 48000;

    private static readonly TimeSpan StartWait = TimeSpan.FromSeconds(30);
    private readonly Process daemon;

    private SoundServer(string folder)
    {
        Folder = folder;
        var home = Directory.CreateDirectory(Path.Combine(folder, "home")).FullName;
        var runtime = Directory.CreateDirectory(Path.Combine(folder, "runtime")).FullName;
        Socket = Path.Combine(folder, "native");
        var info = new ProcessStartInfo("pulseaudio") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };

        // Without shared memory: PulseAudio 16 can abort on a memfd block of a client that comes and goes.
        foreach (var arg in new[]
        {
            "--daemonize=no", "--exit-idle-time=-1", "-n", "--use-pid-file=false", "--log-target=stderr", "--disable-shm=yes",
            $"--load=module-null-sink sink_name=rec rate={SampleRate} channels=2",
            $"--load=module-native-protocol-unix auth-anonymous=1 socket={Socket}",
        })
        {
            info.ArgumentList.Add(arg);
        }

        info.Environment["HOME"] = home;
        info.Environment["XDG_RUNTIME_DIR"] = runtime;
        info.Environment["XDG_CONFIG_HOME"] = Path.Combine(home, ".config");
        daemon = Process.Start(info)!;
        var said = daemon.StandardError.ReadToEndAsync();
        _ = daemon.StandardOutput.ReadToEndAsync();
        var clock = Stopwatch.StartNew();
        while (!File.Exists(Socket) && !daemon.HasExited && clock.Elapsed < StartWait)
        {
            Thread.Sleep(20);
        }

        if (!File.Exists(Socket))
        {
            daemon.Kill();
            daemon.WaitForExit();
            throw new InvalidOperationException("The sound server did not start: " + said.GetAwaiter().GetResult());
        }

        // A sound server feeds its device in real time (PulseAudio on a sound card and PipeWire do); with a null sink
        // it would not, so its threads are made so where the system allows, or a busy machine starves the server itself.
        if (SystemTool.Find("chrt") != null)
        {
            SystemTool.Run("chrt", "-a", "-r", "-p", "5", daemon.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    /// <summary>True when PulseAudio and its recorder are installed.</summary>
    public static bool IsInstalled => SystemTool.Find("pulseaudio") != null && SystemTool.Find("parec") != null;

    /// <summary>Why the sound tests skip on this machine.</summary>
    public const string Missing = "Needs PulseAudio (Debian's pulseaudio and pulseaudio-utils) to record what the game plays; .ci/run installs them.";

    /// <summary>The server's private folder.</summary>
    public string Folder { get; }

    /// <summary>The server's socket.</summary>
    public string Socket { get; }

    /// <summary>What a client of this server needs in its environment.</summary>
    public string PulseServer => "unix:" + Socket;

    /// <summary>Starts a server in a new folder under the temporary one.</summary>
    public static SoundServer Start() => new(Directory.CreateTempSubdirectory("brewdrop-sound-").FullName);

    public void Dispose()
    {
        if (!daemon.HasExited)
        {
            daemon.Kill();
            daemon.WaitForExit();
        }

        daemon.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
