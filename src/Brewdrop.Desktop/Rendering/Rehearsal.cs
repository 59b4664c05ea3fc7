using System.Diagnostics;
using Brewdrop.Engine.Core;

namespace Brewdrop.Desktop.Rendering;

/// <summary>
/// Draws what an opaque screen hides, clipped away, a couple of milliseconds a frame and on where the last frame
/// stopped: the bakes, text layouts and first uses of shaders that the hidden world and screens need then happen
/// while nothing moves on them, not on the frame they appear. After a whole pass it rests a while, then looks again
/// for what changed underneath.
/// </summary>
internal sealed class Rehearsal
{
    private const int RestFrames = 30;

    private static readonly long Budget = Stopwatch.Frequency * 2 / 1000;

    private int nextRenderer;
    private int nextItem;
    private int resting;

    /// <summary>Rehearses a slice of the world, then of the UI under the cover, within this frame's budget.</summary>
    public void Run(Scene scene, FrameTarget target, WorldLayer world, UiLayer ui)
    {
        if (resting > 0)
        {
            resting--;
            return;
        }

        var deadline = Stopwatch.GetTimestamp() + Budget;
        target.Rehearse(true);
        world.Draw(scene, ref nextRenderer, deadline);
        if (nextRenderer == 0 && Stopwatch.GetTimestamp() <= deadline)
        {
            ui.DrawCovered(scene, ref nextItem, deadline);
            if (nextItem == 0)
            {
                resting = RestFrames;
            }
        }

        target.Rehearse(false);
    }
}
