namespace Brewdrop.Testing;

/// <summary>
/// What the current thread allocates while it runs some code. The runtime's count of a thread's bytes takes the
/// unused rest of the thread's allocation buffer as allocated when a collection another thread sets off retires that
/// buffer, so a thread that allocates nothing can read up to a buffer's size (about 8 KB) while other tests run. A
/// measure therefore starts with the buffer empty: after a collection the thread has none until it allocates again.
/// </summary>
internal static class ThreadAllocations
{
    /// <summary>The bytes the current thread allocates while the action runs.</summary>
    public static long During(Action action)
    {
        GC.Collect(0);
        var before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
