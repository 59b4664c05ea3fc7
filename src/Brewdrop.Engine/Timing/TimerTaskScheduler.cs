using Brewdrop.Engine.Core;

namespace Brewdrop.Engine.Timing;

/// <summary>
/// Runs the timer tasks of a scene from its clock. Each task is filed by what it waits for, so a frame looks only
/// at the tasks that may resume in it; those resume in the order the tasks started.
/// </summary>
public sealed class TimerTaskScheduler
{
    // Stopped tasks a time queue may hold before it is cleared of them.
    private const int StoppedAllowance = 64;

    private readonly List<TimerTask> tasks = [];
    private readonly Clock clock;

    // Waiting for a physics step, and waiting for a frame or a condition: in the order the tasks started.
    private List<TimerTask> stepWaiters = [];
    private List<TimerTask> frameWaiters = [];

    // Waiting for a time, soonest first. A task stopped while it waits stays filed until its time, then leaves.
    private readonly PriorityQueue<TimerTask, double> timed = new();
    private readonly PriorityQueue<TimerTask, double> realTimed = new();

    // The tasks one pass looks at; the lists swap so a pass files tasks anew without allocating.
    private List<TimerTask> passing = [];
    private long nextOrder;

    // A task stopped since stopped tasks last left the list.
    private bool stoppedSinceSweep;

    // Stopped tasks whose routines are being wound up; kept to spare an allocation per frame.
    private readonly List<TimerTask> ending = [];

    // True while a pass runs routines, so stopped tasks stay in the list until the pass is over.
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
        owner.HasStartedTasks = true;
        var task = new TimerTask(owner, routine, name, this, nextOrder++);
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

    internal void StopByName(Component owner, string name) => StopOwned(owner, name);

    internal bool IsRunning(Component owner, string name)
    {
        if (!owner.HasStartedTasks)
        {
            return false;
        }

        foreach (var task in tasks)
        {
            if (task.IsRunning && task.Owner == owner && task.Name == name)
            {
                return true;
            }
        }

        return false;
    }

    internal void StopAll(Component owner) => StopOwned(owner, name: null);

    internal void NoteStopped() => stoppedSinceSweep = true;

    // Stops the owner's tasks of a name, or all of them without one.
    private void StopOwned(Component owner, string? name)
    {
        // Most components never start a task, and switching them off should not cost a look at every task.
        if (!owner.HasStartedTasks)
        {
            return;
        }

        foreach (var task in tasks)
        {
            if (task.Owner == owner && (name == null || task.Name == name))
            {
                task.Stop();
            }
        }

        DropStopped();
    }

    /// <summary>Resumes the tasks that wait for a physics step.</summary>
    internal void RunFixedStep()
    {
        if (stepWaiters.Count == 0)
        {
            return;
        }

        // Tasks started while running, and tasks that wait for another step, wait for the next pass.
        (passing, stepWaiters) = (stepWaiters, passing);
        RunPassing(stepWaiters, fixedStep: true);
    }

    /// <summary>Resumes the tasks that wait for a frame or for time, then drops finished tasks.</summary>
    internal void RunFrame()
    {
        // The tasks whose time has come join those waiting for a frame; tasks started while running wait for the next pass.
        (passing, frameWaiters) = (frameWaiters, passing);
        TakeDue(timed, clock.ExactTime);
        TakeDue(realTimed, clock.ExactUnscaledTime);
        RunPassing(frameWaiters, fixedStep: false);
        DropStopped();
    }

    // Resumes the passing tasks that are ready; the others wait again, in start order, in the list they came from.
    private void RunPassing(List<TimerTask> waiting, bool fixedStep)
    {
        passRunning = true;
        try
        {
            for (var i = 0; i < passing.Count; i++)
            {
                var task = passing[i];
                if (!IsLive(task))
                {
                    continue;
                }

                if (fixedStep ? clock.FixedStepCount > task.ResumeAfterFixedStep : IsReadyInFrame(task))
                {
                    Advance(task);
                }
                else
                {
                    StartOrder.Insert(waiting, task);
                }
            }
        }
        finally
        {
            passing.Clear();
            passRunning = false;
        }
    }

    // Stopped tasks leave the list as soon as no pass runs routines: many starts and stops between two frames,
    // as when links arrive faster than frames, must not make every later stop walk them all again. Their
    // routines are disposed, so a routine's finally blocks let go of what it holds (an exchange, a file).
    private void DropStopped()
    {
        if (!stoppedSinceSweep || passRunning || windingUp)
        {
            return;
        }

        stoppedSinceSweep = false;
        foreach (var task in tasks)
        {
            if (!task.IsRunning)
            {
                ending.Add(task);
            }
        }

        PruneStopped(timed);
        PruneStopped(realTimed);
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

    // Stopped tasks leave a queue once they are many, so long waits cut short do not hold their owners.
    private void PruneStopped(PriorityQueue<TimerTask, double> queue)
    {
        if (queue.Count <= tasks.Count + StoppedAllowance)
        {
            return;
        }

        foreach (var (task, _) in queue.UnorderedItems)
        {
            if (task.IsRunning)
            {
                passing.Add(task);
            }
        }

        queue.Clear();
        foreach (var task in passing)
        {
            queue.Enqueue(task, task.ResumeAt);
        }

        passing.Clear();
    }

    // Due tasks go into the pass in start order, among the tasks waiting for a frame.
    private void TakeDue(PriorityQueue<TimerTask, double> queue, double now)
    {
        while (queue.TryPeek(out var task, out var at) && at <= now)
        {
            queue.Dequeue();
            StartOrder.Insert(passing, task);
        }
    }

    // A stopped task is dropped; the owner gets no more calls once its destruction was asked for, even within the frame.
    private static bool IsLive(TimerTask task)
    {
        if (task.IsRunning && task.Owner.IsDestroyRequested)
        {
            task.Stop();
        }

        return task.IsRunning;
    }

    private bool IsReadyInFrame(TimerTask task) => task.Kind switch
    {
        TimerTask.WaitKind.Condition => clock.FrameCount > task.ResumeAfterFrame && ((Wait.ConditionWait)task.Waiting!).IsMet,
        TimerTask.WaitKind.Frame => clock.FrameCount > task.ResumeAfterFrame,
        _ => true,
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
        task.ResumeAfterFrame = clock.FrameCount;
        task.ResumeAfterFixedStep = clock.FixedStepCount;
        switch (wait)
        {
            case Wait.FixedStepWait:
                task.Kind = TimerTask.WaitKind.FixedStep;
                StartOrder.Insert(stepWaiters, task);
                break;
            case Wait.ConditionWait:
                task.Kind = TimerTask.WaitKind.Condition;
                StartOrder.Insert(frameWaiters, task);
                break;
            case Wait.SecondsWait { RealTime: true } seconds:
                task.Kind = TimerTask.WaitKind.RealSeconds;
                task.ResumeAt = clock.ExactUnscaledTime + seconds.Duration;
                realTimed.Enqueue(task, task.ResumeAt);
                break;
            case Wait.SecondsWait seconds:
                task.Kind = TimerTask.WaitKind.Seconds;
                task.ResumeAt = clock.ExactTime + seconds.Duration;
                timed.Enqueue(task, task.ResumeAt);
                break;
            default:
                task.Kind = TimerTask.WaitKind.Frame;
                StartOrder.Insert(frameWaiters, task);
                break;
        }
    }
}
