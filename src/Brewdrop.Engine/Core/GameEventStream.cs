namespace Brewdrop.Engine.Core;

/// <summary>A listener of one kind of game event; the event is passed by reference, never copied onto the heap.</summary>
public delegate void GameEventHandler<T>(in T gameEvent)
    where T : struct;

/// <summary>
/// The scene's stream of game events: components raise plain structs on it, and listeners that subscribed with
/// an owner component get them later, all kinds together in the order they were raised. The scene delivers the
/// stream at the end of each stage of its frame (and before the first one, for what was raised between frames);
/// an event raised while the stream is delivered joins the same delivery. A listener goes when its owner is
/// destroyed. Buffers grow to the busiest frame and are kept, so steady play raises and delivers without allocating.
/// </summary>
public sealed class GameEventStream
{
    private static int kindCount;

    private IChannel?[] channels = new IChannel?[16];
    private IChannel[] order = new IChannel[64];
    private int pending;
    private bool delivering;

    private interface IChannel
    {
        void DeliverNext();

        void Reset();

        void RemoveListenersOf(Component owner);
    }

    /// <summary>Events raised and not yet delivered.</summary>
    public int Pending => pending;

    /// <summary>Queues an event for the next delivery.</summary>
    public void Raise<T>(in T gameEvent)
        where T : struct
    {
        var channel = ChannelOf<T>();
        channel.Add(gameEvent);
        if (pending == order.Length)
        {
            Array.Resize(ref order, order.Length * 2);
        }

        order[pending++] = channel;
    }

    /// <summary>Adds a listener of one kind of event; it is called in subscription order and removed when its owner is destroyed.</summary>
    public void Listen<T>(Component owner, GameEventHandler<T> handler)
        where T : struct
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(handler);
        owner.HasEventListeners = true;
        ChannelOf<T>().Listen(owner, handler);
    }

    /// <summary>Removes a listener added with <see cref="Listen{T}"/>; one that is not there is ignored.</summary>
    public void Unlisten<T>(Component owner, GameEventHandler<T> handler)
        where T : struct => ChannelOf<T>().Unlisten(owner, handler);

    /// <summary>Calls the listeners of every pending event, including those raised on the way, in raise order; then the stream is empty.</summary>
    internal void Deliver()
    {
        if (delivering || pending == 0)
        {
            return;
        }

        delivering = true;
        try
        {
            for (var i = 0; i < pending; i++)
            {
                order[i].DeliverNext();
            }
        }
        finally
        {
            for (var i = 0; i < pending; i++)
            {
                order[i].Reset();
            }

            Array.Clear(order, 0, pending);
            pending = 0;
            delivering = false;
        }
    }

    /// <summary>Forgets every listener an owner added, as it is destroyed.</summary>
    internal void RemoveListenersOf(Component owner)
    {
        foreach (var channel in channels)
        {
            channel?.RemoveListenersOf(owner);
        }
    }

    private Channel<T> ChannelOf<T>()
        where T : struct
    {
        var id = KindId<T>.Value;
        if (id >= channels.Length)
        {
            Array.Resize(ref channels, Math.Max(channels.Length * 2, id + 1));
        }

        return (Channel<T>)(channels[id] ??= new Channel<T>());
    }

    // One number per event type for the whole program, so a stream finds a kind's channel by index, not by hashing.
    private static class KindId<T>
    {
        public static readonly int Value = Interlocked.Increment(ref kindCount) - 1;
    }

    private sealed class Channel<T> : IChannel
        where T : struct
    {
        private readonly List<(Component Owner, GameEventHandler<T>? Handler)> listeners = [];
        private T[] events = new T[16];
        private int written;
        private int read;
        private int delivering;
        private bool removedWhileDelivering;

        public void Add(in T gameEvent)
        {
            if (written == events.Length)
            {
                Array.Resize(ref events, events.Length * 2);
            }

            events[written++] = gameEvent;
        }

        public void Listen(Component owner, GameEventHandler<T> handler) => listeners.Add((owner, handler));

        public void Unlisten(Component owner, GameEventHandler<T> handler)
        {
            var index = listeners.FindIndex(l => l.Owner == owner && l.Handler == handler);
            if (index >= 0)
            {
                Remove(index);
            }
        }

        public void RemoveListenersOf(Component owner)
        {
            for (var i = listeners.Count - 1; i >= 0; i--)
            {
                if (listeners[i].Owner == owner)
                {
                    Remove(i);
                }
            }
        }

        public void DeliverNext()
        {
            ref readonly var gameEvent = ref events[read++];

            // Listeners added by a handler hear the next event, not this one.
            var count = listeners.Count;
            delivering++;
            try
            {
                for (var i = 0; i < count; i++)
                {
                    listeners[i].Handler?.Invoke(gameEvent);
                }
            }
            finally
            {
                delivering--;
                if (delivering == 0 && removedWhileDelivering)
                {
                    removedWhileDelivering = false;
                    listeners.RemoveAll(static l => l.Handler == null);
                }
            }
        }

        public void Reset()
        {
            if (written == 0)
            {
                return;
            }

            if (System.Runtime.CompilerServices.RuntimeHelpers.IsReferenceOrContainsReferences<T>())
            {
                Array.Clear(events, 0, written);
            }

            written = 0;
            read = 0;
        }

        // While listeners are being called, a removed one is blanked so the walk keeps its places.
        private void Remove(int index)
        {
            if (delivering > 0)
            {
                listeners[index] = (listeners[index].Owner, null);
                removedWhileDelivering = true;
            }
            else
            {
                listeners.RemoveAt(index);
            }
        }
    }
}
