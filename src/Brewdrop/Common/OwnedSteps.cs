using Brewdrop.Engine.Core;
using Brewdrop.Engine.Timing;
using Brewdrop.Engine.Tweening;

namespace Brewdrop.Common;

/// <summary>
/// The timed steps (tweens, delayed calls, timer tasks) and short-lived objects that belong to one owner, such
/// as a game: when the owner ends, <see cref="StopAll"/> stops every step still pending and destroys every such
/// object still alive, so none of them acts on what came next.
/// </summary>
public sealed class OwnedSteps
{
    private readonly List<Tween> tweens = [];
    private readonly List<TimerTask> tasks = [];
    private readonly List<GameObject> objects = [];

    /// <summary>Takes a tween into the owner's steps; returns it.</summary>
    public Tween Add(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        Forget();
        tweens.Add(tween);
        return tween;
    }

    /// <summary>Takes a timer task into the owner's steps; returns it.</summary>
    public TimerTask Add(TimerTask task)
    {
        ArgumentNullException.ThrowIfNull(task);
        Forget();
        tasks.Add(task);
        return task;
    }

    /// <summary>Takes an object that lives by its own timed steps into the owner's; returns it.</summary>
    public GameObject Add(GameObject owned)
    {
        ArgumentNullException.ThrowIfNull(owned);
        Forget();
        objects.Add(owned);
        return owned;
    }

    /// <summary>Stops every pending step, without running its completion, and destroys every object still alive.</summary>
    public void StopAll()
    {
        foreach (var tween in tweens)
        {
            tween.Kill();
        }

        foreach (var task in tasks)
        {
            task.Stop();
        }

        foreach (var owned in objects)
        {
            if (owned.IsAlive)
            {
                owned.Scene.Destroy(owned);
            }
        }

        tweens.Clear();
        tasks.Clear();
        objects.Clear();
    }

    // Steps that ended on their own are dropped, so a long game does not pile them up.
    private void Forget()
    {
        tweens.RemoveAll(static t => !t.IsActive);
        tasks.RemoveAll(static t => !t.IsRunning);
        objects.RemoveAll(static o => !o.IsAlive);
    }
}
