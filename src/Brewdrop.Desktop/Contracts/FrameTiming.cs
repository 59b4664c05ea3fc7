namespace Brewdrop.Desktop.Contracts;

/// <summary>The frame lengths the window feeds the scene.</summary>
internal static class FrameTiming
{
    /// <summary>The frame rate the window aims for, and the fixed rate of headless and screenshot runs.</summary>
    public const int FramesPerSecond = 60;

    /// <summary>One frame at the target rate, in seconds.</summary>
    public const float FixedFrameSeconds = 1f / FramesPerSecond;

    /// <summary>The longest frame fed to the scene: a stall (a dragged window, a debugger) must not turn into a jump.</summary>
    public const float MaxFrameSeconds = 0.1f;

    /// <summary>The real frame time made safe to step with.</summary>
    public static float Clamp(float realSeconds) => float.IsFinite(realSeconds) ? Math.Clamp(realSeconds, 0f, MaxFrameSeconds) : 0f;

    /// <summary>How many fixed frames cover a span of simulated seconds; at least one.</summary>
    public static int FramesFor(float seconds) => Math.Max(1, (int)MathF.Round(seconds * FramesPerSecond));
}
