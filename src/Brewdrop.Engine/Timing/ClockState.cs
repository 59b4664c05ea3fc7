namespace Brewdrop.Engine.Timing;

/// <summary>Everything a clock holds, so another scene's clock can take up the same time to the last bit.</summary>
/// <param name="Time">Scaled seconds since the scene began.</param>
/// <param name="UnscaledTime">Real seconds since the scene began.</param>
/// <param name="Accumulator">Scaled seconds not yet taken by a physics step.</param>
/// <param name="TimeScale">The time scale; 0 while paused.</param>
/// <param name="FrameCount">Frames begun.</param>
/// <param name="FixedStepCount">Physics steps begun.</param>
public readonly record struct ClockState(double Time, double UnscaledTime, float Accumulator, float TimeScale, long FrameCount, long FixedStepCount);
