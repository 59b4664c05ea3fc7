using Brewdrop.Desktop.Contracts;

namespace Brewdrop.Desktop.Windowing;

/// <summary>
/// Turns the real time between loops of the window into whole fixed frames, so a game played in the window steps as
/// its headless replay does. What a loop leaves short of a frame is carried to the next; a loop within a quarter frame
/// of a whole one steps it, so the jitter of a paced loop neither skips a frame nor doubles the next. After a stall the
/// scene catches up a few frames a loop, and what is owed past those is let go: the game slows rather than falls behind.
/// </summary>
internal sealed class FixedFrameAccumulator
{
    /// <summary>Most frames one loop steps.</summary>
    public const int MaxFramesPerLoop = 4;

    private const double Frame = FrameTiming.FixedFrameSeconds;
    private const double Slack = Frame / 4;

    // Seconds owed to the scene; down to minus the slack once a loop has stepped a frame a little early.
    private double owed;

    /// <summary>Adds the real seconds since the last loop and returns how many whole frames to step now.</summary>
    public int Take(float realSeconds)
    {
        owed += FrameTiming.Clamp(realSeconds);
        var whole = (int)((owed + Slack) / Frame);
        owed -= whole * Frame;
        return Math.Min(whole, MaxFramesPerLoop);
    }
}
