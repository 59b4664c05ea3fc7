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

    /// <summary>What makes it unfit, or null.</summary>
    public string? Problem(int kindCount)
    {
        if (!float.IsFinite(X) || !float.IsFinite(CooldownLeft) || !float.IsFinite(NextTurnIn) || Turn < 0)
        {
            return "a bad dropper";
        }

        if (Queue is not { Count: > 0 } || SpawnCounts == null)
        {
            return "no queue";
        }

        return Held?.Problem(kindCount) ?? Queue.Select(p => p == null ? "an empty pick" : p.Problem(kindCount)).FirstOrDefault(static p => p != null);
    }
}
