namespace Brewdrop.Common;

/// <summary>Small collection helpers.</summary>
public static class UtilityExtensions
{
    /// <summary>The entry at the index clamped to 0..count−1; fails on an empty list.</summary>
    public static T GetClamped<T>(this IReadOnlyList<T> list, int index)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (list.Count == 0)
        {
            throw new ArgumentOutOfRangeException(nameof(list), "The list is empty.");
        }

        return list[Math.Clamp(index, 0, list.Count - 1)];
    }

    /// <summary>True when 0 ≤ index &lt; count.</summary>
    public static bool IsValidIndex<T>(this IReadOnlyCollection<T> list, int index) => index >= 0 && index < list.Count;

    /// <summary>The entry with the smallest key; on equal keys the later entry wins. Fails on an empty sequence.</summary>
    public static T MinBy<T>(IEnumerable<T> sequence, Func<T, float> key)
    {
        ArgumentNullException.ThrowIfNull(sequence);
        ArgumentNullException.ThrowIfNull(key);
        using var items = sequence.GetEnumerator();
        if (!items.MoveNext())
        {
            throw new InvalidOperationException("The sequence is empty.");
        }

        var best = items.Current;
        var bestKey = key(best);
        while (items.MoveNext())
        {
            var candidateKey = key(items.Current);
            if (candidateKey <= bestKey)
            {
                best = items.Current;
                bestKey = candidateKey;
            }
        }

        return best;
    }
}
