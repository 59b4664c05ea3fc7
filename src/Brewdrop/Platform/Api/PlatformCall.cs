using Brewdrop.Engine.Timing;
using Brewdrop.Monetization.AdNetwork;

namespace Brewdrop.Platform.Api;

/// <summary>
/// Work that runs off the main thread (an exchange, a decode) and whose result is handed back on the main
/// thread through a dispatcher. A timer task yields <see cref="Completion"/> and resumes in the frame the
/// result arrives; no frame waits for it.
/// </summary>
public sealed class PlatformCall<T>
{
    private T? result;

    private PlatformCall() => Completion = Wait.Until(() => IsDone);

    /// <summary>True on the main thread once the result arrived.</summary>
    public bool IsDone { get; private set; }

    /// <summary>The result; only read once <see cref="IsDone"/>.</summary>
    public T Result => IsDone ? result! : throw new InvalidOperationException("The call has not finished.");

    /// <summary>What a timer task yields to resume when the result arrived.</summary>
    public Wait Completion { get; }

    /// <summary>Starts the work on the thread pool; a fault in it becomes <paramref name="onFault"/>'s result.</summary>
    public static PlatformCall<T> Start(MainThreadDispatcher dispatcher, Func<Task<T>> work, Func<Exception, T> onFault)
    {
        ArgumentNullException.ThrowIfNull(dispatcher);
        ArgumentNullException.ThrowIfNull(work);
        ArgumentNullException.ThrowIfNull(onFault);
        var call = new PlatformCall<T>();
        _ = Task.Run(async () =>
        {
            T value;
            try
            {
                value = await work().ConfigureAwait(false);
            }
            catch (Exception fault)
            {
                value = onFault(fault);
            }

            dispatcher.Post(() => call.Complete(value));
        });
        return call;
    }

    private void Complete(T value)
    {
        result = value;
        IsDone = true;
    }
}
