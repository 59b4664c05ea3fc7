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

    /// <summary>The effect of each kind index, later kinds using the last entry; the list turns by one at every new element, so all seven come out of the five droppable kinds.</summary>
    public List<EffectType> EffectByKind { get; init; } =
    [
        EffectType.Multiplication,
        EffectType.AttractNearest,
        EffectType.Explosion,
        EffectType.Override,
        EffectType.Gravity,
        EffectType.AttractAll,
        EffectType.Disappearance,
    ];

    /// <summary>Number of picks queued when dropping starts.</summary>
    public int QueueSize { get; init; } = 2;
}
