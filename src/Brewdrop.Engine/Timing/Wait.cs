namespace Brewdrop.Engine.Timing;

/// <summary>What a timer task waits for before it resumes; yielding null waits one frame.</summary>
public abstract class Wait
{
    private protected Wait()
    {
    }

    /// <summary>Resumes at the next physics step, after FixedUpdate.</summary>
    public static Wait FixedStep { get; } = new FixedStepWait();

    /// <summary>Resumes after some seconds of game time (paused when the time scale is 0).</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds, realTime: false);

    /// <summary>Resumes after some seconds of real time, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new SecondsWait(seconds, realTime: true);

    /// <summary>A routine that waits once, then runs an action.</summary>
    public static IEnumerator<Wait?> Then(Wait wait, Action action)
    {
        yield return wait;
        action();
    }

    internal sealed class FixedStepWait : Wait
    {
    }

    internal sealed class SecondsWait(float seconds, bool realTime) : Wait
    {
        public float Duration { get; } = seconds;

        public bool RealTime { get; } = realTime;
    }
}
