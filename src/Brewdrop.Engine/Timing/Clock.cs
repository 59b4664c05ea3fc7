namespace Brewdrop.Engine.Timing;

/// <summary>The scene's clock: scaled game time, unscaled real time and the fixed physics step.</summary>
public sealed class Clock
{
    private float timeScale = 1f;

    /// <summary>Seconds of one physics step.</summary>
    public const float FixedStepSeconds = 0.02f;

    /// <summary>Most physics steps run in one frame, so a long stall does not snowball.</summary>
    public const int MaxStepsPerFrame = 8;

    /// <summary>Factor applied to game time; 0 pauses game time and physics, 1 is normal speed.</summary>
    public float TimeScale
    {
        get => timeScale;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            timeScale = value;
        }
    }

    /// <summary>Game seconds since the scene started (scaled by <see cref="TimeScale"/>).</summary>
    public float Time => (float)ExactTime;

    /// <summary>Game seconds of the current frame; inside a physics step, the fixed step.</summary>
    public float DeltaTime => InFixedStep ? FixedStepSeconds : FrameDeltaTime;

    /// <summary>Real seconds since the scene started, unaffected by the time scale.</summary>
    public float UnscaledTime => (float)ExactUnscaledTime;

    /// <summary>Real seconds of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds of the current frame.</summary>
    public float FrameDeltaTime { get; private set; }

    /// <summary>Number of frames run so far.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Number of physics steps run so far.</summary>
    public long FixedStepCount { get; private set; }

    /// <summary>True while FixedUpdate and the physics step run.</summary>
    public bool InFixedStep { get; private set; }

    // The sums are kept in double: a float sum stops growing by a frame's time after some days of play.
    internal double ExactTime { get; private set; }

    internal double ExactUnscaledTime { get; private set; }

    private float accumulator;

    /// <summary>The clock as it stands, for a replay that starts where this scene was.</summary>
    public ClockState Capture() => new(ExactTime, ExactUnscaledTime, accumulator, timeScale, FrameCount, FixedStepCount);

    /// <summary>Takes up a captured time; outside a physics step only.</summary>
    public void Restore(ClockState state)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(state.TimeScale);
        ExactTime = state.Time;
        ExactUnscaledTime = state.UnscaledTime;
        accumulator = state.Accumulator;
        timeScale = state.TimeScale;
        FrameCount = state.FrameCount;
        FixedStepCount = state.FixedStepCount;
    }

    internal void BeginFrame(float realSeconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(realSeconds);
        FrameCount++;
        UnscaledDeltaTime = realSeconds;
        ExactUnscaledTime += realSeconds;
        FrameDeltaTime = realSeconds * timeScale;
        ExactTime += FrameDeltaTime;
        accumulator += FrameDeltaTime;
    }

    /// <summary>Takes one step out of the accumulated game time; false when less than a step remains.</summary>
    internal bool TryBeginFixedStep(int stepsThisFrame)
    {
        if (accumulator < FixedStepSeconds || stepsThisFrame >= MaxStepsPerFrame)
        {
            if (stepsThisFrame >= MaxStepsPerFrame)
            {
                accumulator = 0;
            }

            return false;
        }

        accumulator -= FixedStepSeconds;
        FixedStepCount++;
        InFixedStep = true;
        return true;
    }

    internal void EndFixedStep() => InFixedStep = false;
}
