using System.Diagnostics;
using System.Globalization;
using Brewdrop.Desktop.Contracts;
using Brewdrop.Desktop.Rendering;

namespace Brewdrop.Desktop.Windowing;

/// <summary>
/// What the measured frames cost: each frame's work (input, step, drawing and the buffer swap, without the
/// wait for the next frame), its draw calls, the bytes drawing allocated and the art it baked and wiped. The
/// first half second warms caches up and is left out.
/// </summary>
internal sealed class FrameStats(BakeCounts bakeCounts)
{
    private const int WarmUpFrames = FrameTiming.FramesPerSecond / 2;

    private readonly List<double> workMilliseconds = new(FrameTiming.FramesPerSecond * 600);
    private long frameStart;
    private long drawStartBytes;
    private long drawStartCalls;
    private long drawStartBakes;
    private long drawStartWipes;
    private long measuredSince;
    private long drawCalls;
    private long allocated;
    private long bakes;
    private long wipes;
    private int frames;
    private double firstFrameMilliseconds = double.NaN;
    private int startUpFullCollections;
    private int skipped;

    /// <summary>Marks the start of a frame's work.</summary>
    public void BeginFrame() => frameStart = Stopwatch.GetTimestamp();

    /// <summary>Marks the start of drawing.</summary>
    public void BeginDraw()
    {
        drawStartCalls = DrawCallCounter.Calls;
        drawStartBakes = bakeCounts.Bakes;
        drawStartWipes = bakeCounts.Wipes;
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

            // Full collections before anything was shown stall the start, where a player waits on a blank window.
            startUpFullCollections = GC.CollectionCount(2);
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
        bakes += bakeCounts.Bakes - drawStartBakes;
        wipes += bakeCounts.Wipes - drawStartWipes;
    }

    /// <summary>Counts a frame that was stepped and not drawn; the warm-up counts it as it counts a drawn one.</summary>
    public void Skip()
    {
        skipped++;
        frames++;
        if (frames <= WarmUpFrames)
        {
            measuredSince = Stopwatch.GetTimestamp();
        }
    }

    /// <summary>A second line: how many frames of the whole run were drawn and how many only stepped.</summary>
    public string DrawnAndSkipped() => string.Create(CultureInfo.InvariantCulture, $"drawn {frames - skipped} frames, skipped {skipped}");

    /// <summary>
    /// One line: frames, frames per second, median and 99th-percentile work time, draw calls and bytes
    /// allocated per drawn frame, the bakes and atlas wipes of all measured frames, how long after the process started the first frame was presented and how many
    /// full (gen-2) collections ran by then.
    /// </summary>
    public string Summary()
    {
        var count = workMilliseconds.Count;
        var sorted = workMilliseconds.ToArray();
        Array.Sort(sorted);
        var seconds = Stopwatch.GetElapsedTime(measuredSince).TotalSeconds;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"frames {count}, fps {(count > 0 ? count / seconds : 0):F1}, p50 {Percentile(sorted, 0.5):F2} ms, p99 {Percentile(sorted, 0.99):F2} ms, draw calls {(count > 0 ? (double)drawCalls / count : 0):F1}, allocated {(count > 0 ? allocated / count : 0)} B per frame, bakes {bakes}, wipes {wipes}, first frame {firstFrameMilliseconds:F0} ms after start, gen-2 collections before it {startUpFullCollections}");
    }

    private static double Percentile(double[] sorted, double p) =>
        sorted.Length == 0 ? 0 : sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
}
