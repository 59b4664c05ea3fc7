using Brewdrop.Testing;

namespace Brewdrop.Engine.Tests;

public sealed class ThreadAllocationsTests
{
    private const int Windows = 40;

    // Long enough for the other thread to set off several collections while it runs.
    private const int SpinSteps = 20_000_000;

    private static long spun;
    private static byte[]? setUp;

    [Fact]
    public void Code_that_allocates_nothing_measures_nothing_while_another_thread_keeps_the_collector_busy()
    {
        var readings = new long[Windows];
        var collectionsBefore = GC.CollectionCount(1);
        using (new Churn())
        {
            for (var i = 0; i < readings.Length; i++)
            {
                // As a test's set-up does, this leaves the thread's allocation buffer partly used.
                setUp = new byte[i + 1];
                readings[i] = ThreadAllocations.During(Spin);
            }
        }

        Assert.True(GC.CollectionCount(1) > collectionsBefore, "The other thread set off no collection.");
        Assert.All(readings, bytes => Assert.Equal(0, bytes));
    }

    private static void Spin()
    {
        var sum = 0L;
        for (var i = 0; i < SpinSteps; i++)
        {
            sum += i;
        }

        spun = sum;
    }

    // A thread that allocates short- and longer-lived garbage until disposed, as a parallel test does.
    private sealed class Churn : IDisposable
    {
        private readonly Thread thread;
        private volatile bool stopping;

        public Churn()
        {
            thread = new Thread(Run) { IsBackground = true };
            thread.Start();
        }

        public void Dispose()
        {
            stopping = true;
            thread.Join();
        }

        private void Run()
        {
            var kept = new List<byte[]>();
            while (!stopping)
            {
                for (var i = 0; i < 1000; i++)
                {
                    kept.Add(new byte[100]);
                }

                if (kept.Count > 200_000)
                {
                    kept.Clear();
                }
            }
        }
    }
}
