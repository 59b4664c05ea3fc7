namespace Brewdrop.Engine.Core;

/// <summary>Something with a place in the order things were started or registered in.</summary>
internal interface IStartOrdered
{
    /// <summary>Its place: earlier ones have smaller numbers.</summary>
    long Order { get; }
}

/// <summary>Keeps lists in start order as items are filed into them one by one.</summary>
internal static class StartOrder
{
    /// <summary>Files an item after every item started before it; items mostly arrive in order, so the walk back is short.</summary>
    public static void Insert<T>(List<T> list, T item)
        where T : class, IStartOrdered
    {
        var order = item.Order;
        var at = list.Count;
        while (at > 0 && list[at - 1].Order > order)
        {
            at--;
        }

        list.Insert(at, item);
    }
}
