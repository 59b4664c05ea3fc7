namespace Brewdrop.Desktop.Tests.Audio;

/// <summary>Every core kept busy by a spinning thread of normal priority, from creation until disposed: a player's machine doing other work.</summary>
internal sealed class MachineLoad : IDisposable
{
    private readonly Thread[] spinners;
    private volatile bool stopping;

    public MachineLoad()
    {
        spinners = [.. Enumerable.Range(0, Environment.ProcessorCount).Select(i => new Thread(Spin) { IsBackground = true, Name = $"Load {i}" })];
        foreach (var spinner in spinners)
        {
            spinner.Start();
        }
    }

    public void Dispose()
    {
        stopping = true;
        foreach (var spinner in spinners)
        {
            spinner.Join();
        }
    }

    private void Spin()
    {
        var sum = 0d;
        while (!stopping)
        {
            for (var i = 0; i < 10_000; i++)
            {
                sum += Math.Sqrt(i + sum);
            }
        }

        GC.KeepAlive(sum);
    }
}
