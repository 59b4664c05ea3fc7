using Brewdrop.Board;

namespace Brewdrop.Content;

/// <summary>Which kinds the dropper may hand out, how often, and which effect each kind carries.</summary>
public sealed class SpawnTable
{
    /// <summary>Per pick number, the first and last kind index it may produce; later picks use the last entry.</summary>
    public List<(int x, int y)> SpawnRangeByTurn { get; init; } = [(0, 1), (0, 2), (0, 2), (0, 3), (0, 4)];

    /// <summary>Relative weight of each kind index.</summary>
    public List<float> SpawnWeights { get; init; } = [3f, 3f, 2.5f, 1.6f, 1f];

    /// <summary>Chance that a pick carries its kind's effect.</summary>
    public float EffectChance { get; init; } = 0.1f;

    /// <summary>
    /// The effect of each droppable kind index. Picks only produce kinds 0 to 4, so five effects come out of
    /// the dropper: the black hole and the attract-all that two challenges need among them.
    /// </summary>
    public List<EffectType> EffectByKind { get; init; } =
    [
        EffectType.Multiplication,
        EffectType.AttractNearest,
        EffectType.Explosion,
        EffectType.AttractAll,
        EffectType.Gravity,
    ];

    /// <summary>Number of picks queued when dropping starts.</summary>
    public int QueueSize { get; init; } = 2;
}
