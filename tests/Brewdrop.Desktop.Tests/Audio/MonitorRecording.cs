using System.Buffers.Binary;
using System.Diagnostics;

namespace Brewdrop.Desktop.Tests.Audio;

/// <summary>What the sound server's sink plays, recorded from its monitor with parec to a file while it runs; disposed, it stops.</summary>
internal sealed class MonitorRecording : IDisposable
{
    private const int BytesPerSecond = SoundServer.SampleRate * 4;

    // What the sink and parec still hold once the game has gone is well under this.
    private const double TailSeconds = 0.5;
    private static readonly TimeSpan StartWait = TimeSpan.FromSeconds(30);
    private readonly Process recorder;
    private readonly string file;

    public MonitorRecording(SoundServer server)
    {
        file = Path.Combine(server.Folder, $"monitor-{Guid.NewGuid():N}.raw");
        var info = new ProcessStartInfo("parec") { UseShellExecute = false, RedirectStandardError = true };
        foreach (var arg in new[] { "-d", "rec.monitor", "--format=s16le", $"--rate={SoundServer.SampleRate}", "--channels=2", "--latency-msec=20", file })
        {
            info.ArgumentList.Add(arg);
        }

        info.Environment["PULSE_SERVER"] = server.PulseServer;
        recorder = Process.Start(info)!;
        _ = recorder.StandardError.ReadToEndAsync();

        // The sink's monitor sends silence from the moment parec is connected: the file grows.
        var clock = Stopwatch.StartNew();
        while (Length() == 0 && !recorder.HasExited && clock.Elapsed < StartWait)
        {
            Thread.Sleep(10);
        }

        if (Length() == 0)
        {
            Dispose();
            throw new InvalidOperationException("parec recorded nothing from the sound server.");
        }
    }

    /// <summary>
    /// Records on until what was played up to now is in the file, then stops and reads it: the left channel, in
    /// −1..1 (both channels carry the same mono mix).
    /// </summary>
    public float[] Stop()
    {
        var wanted = Length() + (long)(BytesPerSecond * TailSeconds);
        var clock = Stopwatch.StartNew();
        while (Length() < wanted && !recorder.HasExited && clock.Elapsed < StartWait)
        {
            Thread.Sleep(10);
        }

        End();
        var bytes = File.ReadAllBytes(file);
        var samples = new float[bytes.Length / 4];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(i * 4)) / 32768f;
        }

        return samples;
    }

    public void Dispose()
    {
        End();
        recorder.Dispose();
    }

    private long Length() => File.Exists(file) ? new FileInfo(file).Length : 0;

    private void End()
    {
        if (!recorder.HasExited)
        {
            recorder.Kill();
            recorder.WaitForExit();
        }
    }
}
