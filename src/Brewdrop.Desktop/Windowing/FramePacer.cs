using System.Diagnostics;
using Brewdrop.Desktop.Contracts;

namespace Brewdrop.Desktop.Windowing;

/// <summary>
/// Holds the window to its frame rate: after a frame it waits out the rest of the frame's slot, sleeping
/// most of it and, after a drawn frame, spinning the last millisecond, so the measured work of a frame never includes
/// the wait.
/// </summary>
internal sealed class FramePacer
{
    private static readonly long SlotTicks = Stopwatch.Frequency / FrameTiming.FramesPerSecond;
    private long deadline = Stopwatch.GetTimestamp() + SlotTicks;

    /// <summary>Waits until the current frame's slot is over; a frame that overran starts the next slot now.</summary>
    public void WaitForSlot() => Wait(spinToEnd: true);

    /// <summary>As <see cref="WaitForSlot"/>, asleep throughout: no frame is presented at the slot's end, so its exact moment does not matter.</summary>
    public void SleepForSlot() => Wait(spinToEnd: false);

    private void Wait(bool spinToEnd)
    {
        var now = Stopwatch.GetTimestamp();
        if (now >= deadline)
        {
            deadline = now + SlotTicks;
            return;
        }

        var sleep = (deadline - now) * 1000 / Stopwatch.Frequency;
        if (!spinToEnd)
        {
            Thread.Sleep((int)sleep + 1);
            deadline += SlotTicks;
            return;
        }

        if (sleep > 1)
        {
            Thread.Sleep((int)(sleep - 1));
        }

        while (Stopwatch.GetTimestamp() < deadline)
        {
            Thread.SpinWait(64);
        }

        deadline += SlotTicks;
    }
}
