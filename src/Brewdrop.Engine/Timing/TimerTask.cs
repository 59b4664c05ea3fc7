using Brewdrop.Engine.Core;

namespace Brewdrop.Engine.Timing;

/// <summary>A running routine owned by a component; it resumes when what it waits for has happened.</summary>
public sealed class TimerTask
{
    internal TimerTask(Component owner, IEnumerator<Wait?> routine, string? name)
    {
        Owner = owner;
        Routine = routine;
        Name = name;
    }

    /// <summary>The component the task belongs to.</summary>
    public Component Owner { get; }

    /// <summary>The name it was started under; null when unnamed.</summary>
    public string? Name { get; }

    /// <summary>False once the routine finished or was stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    internal IEnumerator<Wait?> Routine { get; }

    internal Wait? Waiting { get; set; }

    internal double ResumeAt { get; set; }

    internal long ResumeAfterFrame { get; set; }

    internal long ResumeAfterFixedStep { get; set; }

    /// <summary>Stops the task; it never resumes again, and its routine is disposed (its finally blocks run) by the end of the next frame at the latest.</summary>
    public void Stop() => IsRunning = false;
}
