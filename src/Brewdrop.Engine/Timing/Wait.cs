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
    public static SecondsWait Seconds(float seconds) => new(seconds, realTime: false);

    /// <summary>Resumes after some seconds of real time, whatever the time scale.</summary>
    public static SecondsWait RealSeconds(float seconds) => new(seconds, realTime: true);

    /// <summary>Resumes at the first frame in which the condition holds; it is checked once a frame, on the main thread.</summary>
    public static Wait Until(Func<bool> condition) => new ConditionWait(condition ?? throw new ArgumentNullException(nameof(condition)));

    /// <summary>A routine that waits once, then runs an action.</summary>
    public static IEnumerator<Wait?> Then(Wait wait, Action action)
    {
        yield return wait;
        action();
    }

    internal sealed class FixedStepWait : Wait
    {
    }

    internal sealed class ConditionWait(Func<bool> condition) : Wait
    {
        public bool IsMet => condition();
    }

    /// <summary>A wait of some seconds; a routine may keep one and change its duration before each yield, so a loop allocates nothing.</summary>
    public sealed class SecondsWait : Wait
    {
        internal SecondsWait(float seconds, bool realTime)
        {
            Duration = seconds;
            RealTime = realTime;
        }

        /// <summary>Seconds to wait, read when the routine yields it.</summary>
        public float Duration { get; set; }

        /// <summary>True for real time, false for game time.</summary>
        public bool RealTime { get; }
    }
}
