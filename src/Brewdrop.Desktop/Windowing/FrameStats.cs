using System.Diagnostics;
using System.Globalization;

namespace Brewdrop.Desktop.Windowing;

/// <summary>
/// What the measured frames cost: each frame's work (input, step, drawing and the buffer swap, without the
/// wait for the next frame), its draw calls and the bytes drawing allocated. The first half second warms
/// caches up and is left out.
/// </summary>
internal sealed class FrameStats
{
    private const int WarmUpFrames = FrameTiming.FramesPerSecond / 2;

    private readonly List<double> workMilliseconds = new(FrameTiming.FramesPerSecond * 600);
    private long frameStart;
    private long drawStartBytes;
    private long drawStartCalls;
    private long measuredSince;
    private long drawCalls;
    private long allocated;
    private int frames;
    private double firstFrameMilliseconds = double.NaN;

    /// <summary>Marks the start of a frame's work.</summary>
    public void BeginFrame() => frameStart = Stopwatch.GetTimestamp();

    /// <summary>Marks the start of drawing.</summary>
    public void BeginDraw()
    {
        drawStartCalls = DrawCallCounter.Calls;
        drawStartBytes = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Marks the end of a frame, once it is presented.</summary>
    public void EndFrame()
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread() - drawStartBytes;
        var calls = DrawCallCounter.Calls - drawStartCalls;
        var now = Stopwatch.GetTimestamp();
        if (double.IsNaN(firstFrameMilliseconds))
        {
            firstFrameMilliseconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        }

        frames++;
        if (frames <= WarmUpFrames)
        {
            measuredSince = now;
            return;
        }

        workMilliseconds.Add(Stopwatch.GetElapsedTime(frameStart, now).TotalMilliseconds);
        drawCalls += calls;
        allocated += bytes;
    }

    /// <summary>
    /// One line: frames, frames per second, median and 99th-percentile work time, draw calls and bytes
    /// allocated per drawn frame, and how long after the process started the first frame was presented.
    /// </summary>
    public string Summary()
    {
        var count = workMilliseconds.Count;
        var sorted = workMilliseconds.ToArray();
        Array.Sort(sorted);
        var seconds = Stopwatch.GetElapsedTime(measuredSince).TotalSeconds;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"frames {count}, fps {(count > 0 ? count / seconds : 0):F1}, p50 {Percentile(sorted, 0.5):F2} ms, p99 {Percentile(sorted, 0.99):F2} ms, draw calls {(count > 0 ? (double)drawCalls / count : 0):F1}, allocated {(count > 0 ? allocated / count : 0)} B per frame, first frame {firstFrameMilliseconds:F0} ms after start");
    }

    private static double Percentile(double[] sorted, double p) =>
        sorted.Length == 0 ? 0 : sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
}
