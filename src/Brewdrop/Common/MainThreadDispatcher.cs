using Brewdrop.Engine.Core;

namespace Brewdrop.Common;

/// <summary>
/// Brings work posted from any thread onto the main thread: each frame runs what was posted before it, in
/// the order posted. Posting is thread-safe; a frame with nothing posted allocates nothing.
/// </summary>
public sealed class MainThreadDispatcher : Component
{
    private readonly object gate = new();
    private readonly Queue<Action> posted = new();
    private readonly Queue<Action> running = new();

    /// <summary>Queues an action for the next frame; callable from any thread.</summary>
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (gate)
        {
            posted.Enqueue(action);
        }
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        lock (gate)
        {
            while (posted.Count > 0)
            {
                running.Enqueue(posted.Dequeue());
            }
        }

        // Outside the lock, so an action may post again; that one waits for the next frame.
        while (running.Count > 0)
        {
            running.Dequeue()();
        }
    }
}
