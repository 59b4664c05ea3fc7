using Brewdrop.Common;
using Brewdrop.Engine.Timing;

namespace Brewdrop.Platform.Api;

/// <summary>
/// Work that runs off the main thread (an exchange, a decode) and whose result is handed back on the main
/// thread through a dispatcher. A timer task yields <see cref="Completion"/> and resumes in the frame the
/// result arrives; no frame waits for it. The call belongs to the task that waits for it: disposing it
/// (a <c>using</c> in the routine does it when the task stops) gives the work up.
/// </summary>
public sealed class PlatformCall<T> : IDisposable
{
    private readonly CancellationTokenSource cancellation = new();
    private T? result;
    private bool disposed;

    private PlatformCall() => Completion = Wait.Until(() => IsDone);

    /// <summary>True on the main thread once the result arrived.</summary>
    public bool IsDone { get; private set; }

    /// <summary>The result; only read once <see cref="IsDone"/>.</summary>
    public T Result => IsDone ? result! : throw new InvalidOperationException("The call has not finished.");

    /// <summary>What a timer task yields to resume when the result arrived.</summary>
    public Wait Completion { get; }

    /// <summary>Starts the work on the thread pool with a token that ends with the call; a fault in it becomes <paramref name="onFault"/>'s result.</summary>
    public static PlatformCall<T> Start(MainThreadDispatcher dispatcher, Func<CancellationToken, Task<T>> work, Func<Exception, T> onFault)
    {
        ArgumentNullException.ThrowIfNull(dispatcher);
        ArgumentNullException.ThrowIfNull(work);
        ArgumentNullException.ThrowIfNull(onFault);
        var call = new PlatformCall<T>();
        var token = call.cancellation.Token;
        _ = Task.Run(async () =>
        {
            T value;
            try
            {
                value = await work(token).ConfigureAwait(false);
            }
            catch (Exception fault)
            {
                value = onFault(fault);
            }

            dispatcher.Post(() => call.Complete(value));
        });
        return call;
    }

    /// <summary>Gives the work up when it has not finished: an exchange under way is cancelled.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        cancellation.Cancel();
        cancellation.Dispose();
    }

    private void Complete(T value)
    {
        result = value;
        IsDone = true;
    }
}
