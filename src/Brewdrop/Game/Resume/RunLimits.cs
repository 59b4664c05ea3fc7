using System.Numerics;
using Brewdrop.Board;

namespace Brewdrop.Game.Resume;

/// <summary>
/// What a run this game made can hold: its kinds and their sizes, the field's extent, the dropper's queue,
/// counters and cooldown. A stored run outside them was never written by the game.
/// </summary>
public sealed record RunLimits
{
    /// <summary>The width of each kind's potion, by tier: a potion's glass is a circle as wide as its kind's size.</summary>
    public required IReadOnlyList<float> KindSizes { get; init; }

    /// <summary>The field's extent; a potion beyond it leaves play.</summary>
    public required FieldBounds Field { get; init; }

    /// <summary>Picks waiting behind the held potion, the preview first: always the same number.</summary>
    public required int QueueLength { get; init; }

    /// <summary>How many spawn counters the dropper keeps.</summary>
    public required int SpawnCounters { get; init; }

    /// <summary>Seconds between two drops.</summary>
    public required float DropCooldown { get; init; }

    /// <summary>The limits of the game's dropper and field.</summary>
    public static RunLimits Of(ElementHolder holder, FieldBounds field)
    {
        ArgumentNullException.ThrowIfNull(holder);
        ArgumentNullException.ThrowIfNull(field);
        return new RunLimits
        {
            KindSizes = [.. holder.elementKinds.Select(static kind => kind.size)],
            Field = field,

            // The dropper fills the queue, then takes its head: the rest wait, and each turn adds one and takes one.
            QueueLength = holder.queueSize - 1,
            SpawnCounters = holder.spawnCountByKind.Count,
            DropCooldown = holder.dropCooldown,
        };
    }

    /// <summary>Number of kinds.</summary>
    public int KindCount => KindSizes.Count;

    /// <summary>The area of the field's extent: the potions in play cover no more.</summary>
    public float FieldArea => (Field.max.X - Field.min.X) * (Field.max.Y - Field.min.Y);

    /// <summary>True when a point lies within the field's extent.</summary>
    public bool InField(float x, float y) => Field.Contains(new Vector2(x, y));

    /// <summary>True when an x lies within the field's width.</summary>
    public bool InFieldWidth(float x) => x >= Field.min.X && x <= Field.max.X;

    /// <summary>The area a potion of a kind covers.</summary>
    public float AreaOf(int kind) => MathF.PI * KindSizes[kind] * KindSizes[kind] / 4f;
}
