/*
 * Stops authored board content at the first rule it breaks, by throwing an exception whose message
 * gives the offending index or value. Validate is the single entry point: it rejects null
 * arguments, then checks kinds, spawn weights and ranges, effects and finally the queue size.
 * Nothing is changed or collected, so content with several mistakes reports them one per run. The
 * order matters inside the range check, where the bounds tests come before the weights are
 * indexed.
 */
using Brewdrop.Board;

namespace Brewdrop.Content;

/// <summary>Checks the authored board content against the limits the dropper relies on, before any pick is made.</summary>
public static class ContentValidator
{
    /// <summary>Highest kind index a pick may produce: the dropper keeps five pick counters.</summary>
    public const int HighestPickableKind = 4;

    /// <summary>Throws a <see cref="ContentException"/> naming the first broken entry.</summary>
    public static void Validate(IReadOnlyList<ElementData> kinds, SpawnTable spawns, IReadOnlyList<EffectData> effects)
    {
        ArgumentNullException.ThrowIfNull(kinds);
        ArgumentNullException.ThrowIfNull(spawns);
        ArgumentNullException.ThrowIfNull(effects);
        ValidateKinds(kinds);
        ValidateRanges(kinds, spawns);
        ValidateEffects(spawns, effects);
        if (spawns.QueueSize < 2)
        {
            throw new ContentException($"Queue size {spawns.QueueSize} is too small: the dropper holds one element and previews the next, so it needs at least 2.");
        }
    }

    private static void ValidateKinds(IReadOnlyList<ElementData> kinds)
    {
        if (kinds.Count == 0)
        {
            throw new ContentException("There are no element kinds.");
        }

        for (var i = 0; i < kinds.Count; i++)
        {
            var kind = kinds[i];
            // Written as "not above 0" rather than "0 or less" so that NaN, which fails every
            // comparison, is refused too.
            if (!(kind.mass > 0f) || !(kind.size > 0f) || !(kind.previewSize > 0f))
            {
                throw new ContentException($"Kind {i} ('{kind.name}') needs a mass, size and preview size above 0 (has {kind.mass}, {kind.size}, {kind.previewSize}).");
            }
        }
    }

    private static void ValidateRanges(IReadOnlyList<ElementData> kinds, SpawnTable spawns)
    {
        if (spawns.SpawnRangeByTurn.Count == 0)
        {
            throw new ContentException("The spawn ranges are empty: the first pick would have no range.");
        }

        // Weights are checked one by one before any range adds them up, since a sum can hide a bad
        // entry: 3 and -1 add up to 2 and would look usable.
        for (var i = 0; i < spawns.SpawnWeights.Count; i++)
        {
            if (!(spawns.SpawnWeights[i] >= 0f) || float.IsInfinity(spawns.SpawnWeights[i]))
            {
                throw new ContentException($"Spawn weight {i} is {spawns.SpawnWeights[i]}; weights must be finite and not negative.");
            }
        }

        for (var turn = 0; turn < spawns.SpawnRangeByTurn.Count; turn++)
        {
            var (first, last) = spawns.SpawnRangeByTurn[turn];
            var name = $"Spawn range {turn} ({first}-{last})";
            // A range includes both ends, so first equal to last is valid and allows a single
            // kind.
            if (first < 0 || last < first)
            {
                throw new ContentException($"{name} is not a range of kind indexes from low to high.");
            }

            if (last > HighestPickableKind)
            {
                throw new ContentException($"{name} names kind {last}, but picks may only produce kinds 0 to {HighestPickableKind}.");
            }

            if (last >= kinds.Count)
            {
                throw new ContentException($"{name} names kind {last}, but there are only {kinds.Count} kinds.");
            }

            // With this passed, and first known to be at least 0, the loop below can index the
            // weights without leaving the list.
            if (last >= spawns.SpawnWeights.Count)
            {
                throw new ContentException($"{name} names kind {last}, which has no spawn weight (there are {spawns.SpawnWeights.Count}).");
            }

            var sum = 0f;
            for (var k = first; k <= last; k++)
            {
                sum += spawns.SpawnWeights[k];
            }

            // Only weights inside the range count: with weights 5, 0, 0 the range 1-2 sums to 0
            // and is refused, although kind 0 has weight.
            if (!(sum > 0f))
            {
                throw new ContentException($"{name} has no weight: every kind in it weighs 0.");
            }
        }
    }

    private static void ValidateEffects(SpawnTable spawns, IReadOnlyList<EffectData> effects)
    {
        if (!(spawns.EffectChance >= 0f && spawns.EffectChance <= 1f))
        {
            throw new ContentException($"The effect chance {spawns.EffectChance} is not between 0 and 1.");
        }

        // An empty effect list is accepted only with a chance of 0; the loop below then has
        // nothing to check.
        if (spawns.EffectChance > 0f && spawns.EffectByKind.Count == 0)
        {
            throw new ContentException($"The effect chance is {spawns.EffectChance} but no kind has an effect.");
        }

        // Needed whatever the effect chance is, as are the records for the listed kinds below.
        RequireRecord(effects, EffectType.DefaultMerge, "the plain merge");
        for (var i = 0; i < spawns.EffectByKind.Count; i++)
        {
            RequireRecord(effects, spawns.EffectByKind[i], $"the effect of kind {i}");
        }
    }

    /// <summary>
    /// Returns at the first record of the given type, so duplicates pass; usedBy only completes the
    /// error message.
    /// </summary>
    private static void RequireRecord(IReadOnlyList<EffectData> effects, EffectType effect, string usedBy)
    {
        foreach (var record in effects)
        {
            if (record.effectType == effect)
            {
                return;
            }
        }

        throw new ContentException($"There is no effect record for {effect}, which {usedBy} uses.");
    }
}
