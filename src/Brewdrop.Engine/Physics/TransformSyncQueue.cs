using Brewdrop.Engine.Core;

namespace Brewdrop.Engine.Physics;

/// <summary>Where a body or collider stands in the world's transform sync.</summary>
internal struct TransformSyncSlot
{
    /// <summary>Its place in registration order: the order the sync goes through them.</summary>
    public long Order;

    /// <summary>True while it belongs to the world.</summary>
    public bool IsRegistered;

    /// <summary>True while it waits for the next sync.</summary>
    public bool IsQueued;
}

/// <summary>A body or a collider that takes its transform's changes before each step.</summary>
internal interface ITransformSynced : ITransformListener, IStartOrdered
{
    /// <summary>Its slot in the world's queue.</summary>
    ref TransformSyncSlot SyncSlot { get; }

    /// <inheritdoc/>
    long IStartOrdered.Order => SyncSlot.Order;
}

/// <summary>
/// The bodies or colliders whose transforms (or one above them) changed since the last sync, taken in the order
/// they were registered: a board of resting potions then costs nothing before a step, and teleports still reach
/// the broad phase in the same order as when every one of them was looked at.
/// </summary>
internal sealed class TransformSyncQueue<T>
    where T : class, ITransformSynced
{
    private readonly List<T> waiting = [];
    private readonly List<T> taken = [];
    private long nextOrder;

    /// <summary>Adds an item to the world; it is synced at the next step.</summary>
    public void Register(T item)
    {
        ref var slot = ref item.SyncSlot;
        slot.Order = nextOrder++;
        slot.IsRegistered = true;
        Enqueue(item);
    }

    /// <summary>Takes an item out of the world; a wait it had is dropped at the next sync.</summary>
    public static void Unregister(T item) => item.SyncSlot.IsRegistered = false;

    /// <summary>Has a registered item wait for the next sync, once however many times it changed.</summary>
    public void Enqueue(T item)
    {
        ref var slot = ref item.SyncSlot;
        if (slot.IsRegistered && !slot.IsQueued)
        {
            slot.IsQueued = true;
            waiting.Add(item);
        }
    }

    /// <summary>Hands out the waiting items still registered, in registration order, and empties the queue.</summary>
    public List<T> Take()
    {
        taken.Clear();
        for (var i = 0; i < waiting.Count; i++)
        {
            var item = waiting[i];
            ref var slot = ref item.SyncSlot;
            slot.IsQueued = false;
            if (slot.IsRegistered)
            {
                StartOrder.Insert(taken, item);
            }
        }

        waiting.Clear();
        return taken;
    }
}
