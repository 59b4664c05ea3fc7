using Brewdrop.Engine.Core;

namespace Brewdrop.Engine.Timing;

/// <summary>A running routine owned by a component; it resumes when what it waits for has happened.</summary>
public sealed class TimerTask : IStartOrdered
{
    private readonly TimerTaskScheduler? scheduler;

    // Tasks started earlier come first within a pass.
    private readonly long order;

    internal TimerTask(Component owner, IEnumerator<Wait?> routine, string? name, TimerTaskScheduler? scheduler, long order)
    {
        Owner = owner;
        Routine = routine;
        Name = name;
        this.scheduler = scheduler;
        this.order = order;
    }

    /// <summary>What the task waits for, kept on the task so the scheduler can pass it by without reading the wait.</summary>
    internal enum WaitKind
    {
        Frame,
        FixedStep,
        Condition,
        Seconds,
        RealSeconds,
    }

    /// <summary>The component the task belongs to.</summary>
    public Component Owner { get; }

    /// <summary>The name it was started under; null when unnamed.</summary>
    public string? Name { get; }

    /// <summary>False once the routine finished or was stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    internal IEnumerator<Wait?> Routine { get; }

    internal Wait? Waiting { get; set; }

    internal WaitKind Kind { get; set; }

    /// <inheritdoc/>
    long IStartOrdered.Order => order;

    internal double ResumeAt { get; set; }

    internal long ResumeAfterFrame { get; set; }

    internal long ResumeAfterFixedStep { get; set; }

    /// <summary>Stops the task; it never resumes again, and its routine is disposed (its finally blocks run) by the end of the next frame at the latest.</summary>
    public void Stop()
    {
        if (IsRunning)
        {
            IsRunning = false;
            scheduler?.NoteStopped();
        }
    }
}
