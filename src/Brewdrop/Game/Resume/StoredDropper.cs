namespace Brewdrop.Game.Resume;

/// <summary>The dropper: where it is, the turn, the potion it holds, the queue whose head is the preview, and its timings.</summary>
public sealed record StoredDropper
{
    public float X { get; init; }

    public int Turn { get; init; }

    public int[] SpawnCounts { get; init; } = [];

    /// <summary>The potion in the dropper; none between a drop and the next turn.</summary>
    public StoredPick? Held { get; init; }

    /// <summary>The picks waiting, the preview first.</summary>
    public List<StoredPick> Queue { get; init; } = [];

    /// <summary>Seconds before the dropper may drop again.</summary>
    public float CooldownLeft { get; init; }

    /// <summary>Seconds before the next potion enters an empty dropper.</summary>
    public float NextTurnIn { get; init; }

    /// <summary>What makes it unfit for a game within these limits, or null.</summary>
    public string? Problem(RunLimits limits)
    {
        if (!limits.InFieldWidth(X) || Turn < 0 || !IsWithin(CooldownLeft, limits.DropCooldown) || !IsWithin(NextTurnIn, limits.DropCooldown))
        {
            return "a bad dropper";
        }

        if (Queue == null || SpawnCounts == null)
        {
            return "no queue";
        }

        if (Queue.Count != limits.QueueLength)
        {
            return $"a queue of {Queue.Count}, where the dropper keeps {limits.QueueLength}";
        }

        if (SpawnCounts.Length != limits.SpawnCounters || SpawnCounts.Any(static count => count < 0))
        {
            return "bad spawn counts";
        }

        return Held?.Problem(limits.KindCount) ?? Queue.Select(p => p == null ? "an empty pick" : p.Problem(limits.KindCount)).FirstOrDefault(static p => p != null);
    }

    // NaN is within no range, so this also refuses a number that is not one.
    private static bool IsWithin(float seconds, float most) => seconds >= 0f && seconds <= most;
}
