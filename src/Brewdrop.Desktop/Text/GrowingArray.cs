namespace Brewdrop.Desktop.Text;

/// <summary>
/// An array filled again from the start each time and grown when it runs out, so filling it again allocates nothing
/// once it has held as much.
/// </summary>
/// <typeparam name="T">What it holds.</typeparam>
internal sealed class GrowingArray<T>
{
    // Room enough from the start for a short text (a score, a label), whichever text's room is reused for it.
    private const int FirstRoom = 16;

    private T[] items = [];

    /// <summary>How many it holds.</summary>
    public int Count { get; private set; }

    /// <summary>What it holds, in order; valid until it is filled again.</summary>
    public ArraySegment<T> Items => new(items, 0, Count);

    /// <summary>Empties it, keeping its room.</summary>
    public void Clear() => Count = 0;

    /// <summary>Adds one at the end.</summary>
    public void Add(in T item)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, Math.Max(FirstRoom, 2 * items.Length));
        }

        items[Count++] = item;
    }
}
