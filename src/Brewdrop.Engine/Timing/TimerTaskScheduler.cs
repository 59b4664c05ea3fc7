using Brewdrop.Engine.Core;

namespace Brewdrop.Engine.Timing;

/// <summary>Runs the timer tasks of a scene from its clock.</summary>
public sealed class TimerTaskScheduler
{
    private readonly List<TimerTask> tasks = [];
    private readonly Clock clock;

    // Tasks that may be waiting for a physics step: recounted every frame, raised when a task starts such a wait.
    private int fixedStepWaiters;

    // Stopped tasks whose routines are being wound up; kept to spare an allocation per frame.
    private readonly List<TimerTask> ending = [];

    // True while a pass walks the list by index, so stopped tasks stay in it until the pass is over.
    private bool passRunning;

    // True while routines are wound up: what their finally blocks stop is dropped by a later call.
    private bool windingUp;

    internal TimerTaskScheduler(Clock clock) => this.clock = clock;

    /// <summary>Number of tasks still running.</summary>
    public int RunningCount
    {
        get
        {
            var count = 0;
            foreach (var task in tasks)
            {
                count += task.IsRunning ? 1 : 0;
            }

            return count;
        }
    }

    internal TimerTask Start(Component owner, IEnumerator<Wait?> routine, string? name)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var task = new TimerTask(owner, routine, name);
        if (!owner.IsActiveAndEnabled)
        {
            task.Stop();
            return task;
        }

        // The first part of a routine runs at once, up to its first wait.
        Advance(task);
        if (task.IsRunning)
        {
            tasks.Add(task);
        }
        else
        {
            task.Routine.Dispose();
        }

        return task;
    }

    internal void Stop(TimerTask? task)
    {
        if (task is { IsRunning: true })
        {
            task.Stop();
            DropStopped();
        }
    }

    internal void StopByName(Component owner, string name)
    {
        foreach (var task in tasks)
        {
            if (task.Owner == owner && task.Name == name)
            {
                task.Stop();
            }
        }

        DropStopped();
    }

    internal bool IsRunning(Component owner, string name)
    {
        foreach (var task in tasks)
        {
            if (task.IsRunning && task.Owner == owner && task.Name == name)
            {
                return true;
            }
        }

        return false;
    }

    internal void StopAll(Component owner)
    {
        foreach (var task in tasks)
        {
            if (task.Owner == owner)
            {
                task.Stop();
            }
        }

        DropStopped();
    }

    /// <summary>Resumes the tasks that wait for a physics step.</summary>
    internal void RunFixedStep()
    {
        // Most frames no task waits for a step: the walk over every task is skipped then.
        if (fixedStepWaiters > 0)
        {
            Run(fixedStep: true);
        }
    }

    /// <summary>Resumes the tasks that wait for a frame or for time, then drops finished tasks.</summary>
    internal void RunFrame()
    {
        Run(fixedStep: false);
        DropStopped();
    }

    // Stopped tasks leave the list as soon as no pass walks it: many starts and stops between two frames,
    // as when links arrive faster than frames, must not make every later stop walk them all again. Their
    // routines are disposed, so a routine's finally blocks let go of what it holds (an exchange, a file).
    private void DropStopped()
    {
        if (passRunning || windingUp)
        {
            return;
        }

        foreach (var task in tasks)
        {
            if (!task.IsRunning)
            {
                ending.Add(task);
            }
        }

        if (ending.Count == 0)
        {
            return;
        }

        tasks.RemoveAll(static t => !t.IsRunning);
        windingUp = true;
        try
        {
            foreach (var task in ending)
            {
                task.Routine.Dispose();
            }
        }
        finally
        {
            ending.Clear();
            windingUp = false;
        }
    }

    private void Run(bool fixedStep)
    {
        passRunning = true;
        try
        {
            RunPass(fixedStep);
        }
        finally
        {
            passRunning = false;
        }
    }

    private void RunPass(bool fixedStep)
    {
        // Tasks started while running wait for the next pass.
        var count = tasks.Count;
        var waitingForStep = 0;
        for (var i = 0; i < count; i++)
        {
            var task = tasks[i];
            if (task.IsRunning && task.Owner.IsDestroyRequested)
            {
                // The owner gets no more calls once its destruction was asked for, even within the frame.
                task.Stop();
            }
            else if (task.IsRunning && IsReady(task, fixedStep))
            {
                Advance(task);
            }

            waitingForStep += task.IsRunning && task.Waiting is Wait.FixedStepWait ? 1 : 0;
        }

        if (!fixedStep)
        {
            for (var i = count; i < tasks.Count; i++)
            {
                waitingForStep += tasks[i].Waiting is Wait.FixedStepWait ? 1 : 0;
            }

            fixedStepWaiters = waitingForStep;
        }
    }

    private bool IsReady(TimerTask task, bool fixedStep) => task.Waiting switch
    {
        Wait.FixedStepWait => fixedStep && clock.FixedStepCount > task.ResumeAfterFixedStep,
        Wait.ConditionWait condition => !fixedStep && clock.FrameCount > task.ResumeAfterFrame && condition.IsMet,
        Wait.SecondsWait seconds => !fixedStep && (seconds.RealTime ? clock.ExactUnscaledTime : clock.ExactTime) >= task.ResumeAt,
        _ => !fixedStep && clock.FrameCount > task.ResumeAfterFrame,
    };

    private void Advance(TimerTask task)
    {
        if (!task.Routine.MoveNext())
        {
            task.Stop();
            return;
        }

        var wait = task.Routine.Current;
        task.Waiting = wait;
        if (wait is Wait.FixedStepWait)
        {
            fixedStepWaiters++;
        }

        task.ResumeAfterFrame = clock.FrameCount;
        task.ResumeAfterFixedStep = clock.FixedStepCount;
        if (wait is Wait.SecondsWait seconds)
        {
            task.ResumeAt = (seconds.RealTime ? clock.ExactUnscaledTime : clock.ExactTime) + seconds.Duration;
        }
    }
}
