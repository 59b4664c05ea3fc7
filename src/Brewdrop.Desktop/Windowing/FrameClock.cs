using System.Diagnostics;

namespace Brewdrop.Desktop.Windowing;

/// <summary>Real seconds from one step of the window's loop to the next: the window library only times the frames it presents.</summary>
internal sealed class FrameClock
{
    private long last = Stopwatch.GetTimestamp();

    /// <summary>Seconds since the last call, or since the clock was made.</summary>
    public float Tick()
    {
        var now = Stopwatch.GetTimestamp();
        var seconds = Stopwatch.GetElapsedTime(last, now).TotalSeconds;
        last = now;
        return (float)seconds;
    }
}
