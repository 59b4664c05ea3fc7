using System.Diagnostics;
using System.Globalization;
using Brewdrop.Engine.Audio;

namespace Brewdrop.Desktop.Audio;

/// <summary>
/// A developer's frame log of the sounds the host hands to the audio thread, one line each:
/// milliseconds since the log opened, the frame, what happened (play, stop, pause, resume, gain), the
/// source's mixer group, the clip, the gain it plays at and whether it loops. Writing a line allocates nothing.
/// </summary>
internal sealed class SoundLog : IDisposable
{
    private readonly StreamWriter writer;
    private readonly long origin = Stopwatch.GetTimestamp();

    private SoundLog(StreamWriter writer) => this.writer = writer;

    /// <summary>Opens a new log at a path, replacing any file there.</summary>
    public static SoundLog Create(string path) => new(new StreamWriter(path, append: false) { NewLine = "\n" });

    /// <summary>The time of a log line for now.</summary>
    public double Now() => Stopwatch.GetElapsedTime(origin).TotalMilliseconds;

    /// <summary>Writes one event of a source at a time taken with <see cref="Now"/>.</summary>
    public void Write(double milliseconds, long frame, string what, AudioSource source, AudioClip clip, float gain)
    {
        Span<char> number = stackalloc char[32];
        Number(milliseconds, "F1", number);
        writer.Write(' ');
        Number(frame, "D", number);
        writer.Write(' ');
        writer.Write(what);
        writer.Write(' ');
        writer.Write(source.OutputGroup?.Name ?? "-");
        writer.Write(' ');
        writer.Write(clip.Name);
        writer.Write(' ');
        Number(gain, "F3", number);
        writer.Write(source.Loop ? " loop" : " once");
        writer.WriteLine();
    }

    public void Dispose() => writer.Dispose();

    private void Number<T>(T value, string format, Span<char> room)
        where T : ISpanFormattable
    {
        value.TryFormat(room, out var length, format, CultureInfo.InvariantCulture);
        writer.Write(room[..length]);
    }
}
