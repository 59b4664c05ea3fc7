namespace Brewdrop.Common;

/// <summary>Adds to and takes from a list whose order means nothing, of items that know their index: one leaves by having the last take its place.</summary>
internal static class SlottedList
{
    /// <summary>Adds the item at the end unless it is in already.</summary>
    public static void Add<T>(List<T> items, T item)
        where T : ISlotted
    {
        if (item.Slot >= 0)
        {
            return;
        }

        item.Slot = items.Count;
        items.Add(item);
    }

    /// <summary>Takes the item out if it is in; the last item moves into its place.</summary>
    public static void Remove<T>(List<T> items, T item)
        where T : ISlotted
    {
        var slot = item.Slot;
        if (slot < 0)
        {
            return;
        }

        var last = items.Count - 1;
        if (slot != last)
        {
            var moved = items[last];
            items[slot] = moved;
            moved.Slot = slot;
        }

        items.RemoveAt(last);
        item.Slot = -1;
    }
}
