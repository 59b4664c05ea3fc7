using System.Collections.Concurrent;

namespace Brewdrop.Monetization.AdNetwork;

/// <summary>A thread of its own that runs posted callbacks one after the other, in the order posted, as an SDK's callback thread does.</summary>
internal sealed class CallbackWorker : IDisposable
{
    private readonly BlockingCollection<Action> callbacks = [];
    private Thread? thread;
    private bool disposed;

    /// <summary>Queues a callback for the worker thread, which starts with the first one; after disposal nothing runs.</summary>
    public void Post(Action callback)
    {
        if (disposed)
        {
            return;
        }

        thread ??= StartThread();
        callbacks.Add(callback);
    }

    /// <summary>Blocks until every callback posted so far has run on the worker thread.</summary>
    public void WaitUntilDelivered()
    {
        if (disposed)
        {
            return;
        }

        using var delivered = new ManualResetEventSlim();
        Post(delivered.Set);
        delivered.Wait();
    }

    /// <summary>Lets the callbacks already posted run, then ends the thread.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        callbacks.CompleteAdding();
        thread?.Join();
        callbacks.Dispose();
    }

    private Thread StartThread()
    {
        var worker = new Thread(Run) { IsBackground = true, Name = "Ad network callbacks" };
        worker.Start();
        return worker;
    }

    private void Run()
    {
        foreach (var callback in callbacks.GetConsumingEnumerable())
        {
            callback();
        }
    }
}
