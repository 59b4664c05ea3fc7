namespace Brewdrop.Desktop.Rendering;

/// <summary>
/// What the atlas holds: the cell of each family (one shader with one tint and parameters) at each baked size,
/// and every size of a family baked so far, so that a close one can stand in for a size not baked yet.
/// </summary>
/// <typeparam name="TFamily">What tells families apart.</typeparam>
internal sealed class AtlasCellIndex<TFamily>(int capacity)
    where TFamily : notnull
{
    private readonly Dictionary<(TFamily Family, int Width, int Height), AtlasCell> cells = new(capacity);
    private readonly Dictionary<TFamily, List<AtlasCell>> families = new(capacity);

    /// <summary>The family's cell baked at a size, if there is one.</summary>
    public bool TryGet(TFamily family, int width, int height, out AtlasCell cell) => cells.TryGetValue((family, width, height), out cell);

    /// <summary>
    /// The family's cell baked before a frame that is closest in size to a width and height, within a ratio on both
    /// sides; null when none is.
    /// </summary>
    public AtlasCell? StandIn(TFamily family, int width, int height, float ratio, int bakedBefore)
    {
        if (!families.TryGetValue(family, out var baked))
        {
            return null;
        }

        var nearest = Nearest(baked, width, height, ratio, bakedBefore);
        return nearest < 0 ? null : baked[nearest];
    }

    /// <summary>The page of the family's latest cell, where the rest of it had better go too, so its quads batch; −1 when it has none.</summary>
    public int PageOf(TFamily family) => families.TryGetValue(family, out var baked) && baked.Count > 0 ? baked[^1].Page : -1;

    /// <summary>Records a cell just baked for a family at its size.</summary>
    public void Add(TFamily family, AtlasCell cell)
    {
        cells[(family, cell.Width, cell.Height)] = cell;
        if (!families.TryGetValue(family, out var baked))
        {
            baked = [];
            families[family] = baked;
        }

        baked.Add(cell);
    }

    /// <summary>Forgets every cell of a page that was wiped.</summary>
    public void RemovePage(int page)
    {
        foreach (var (key, cell) in cells)
        {
            if (cell.Page == page)
            {
                cells.Remove(key);
            }
        }

        foreach (var baked in families.Values)
        {
            for (var i = baked.Count - 1; i >= 0; i--)
            {
                if (baked[i].Page == page)
                {
                    baked.RemoveAt(i);
                }
            }
        }
    }

    /// <summary>The index of the cell baked before a frame closest in size to a width and height, within a ratio on both sides; −1 when none is.</summary>
    public static int Nearest(IReadOnlyList<AtlasCell> cells, int width, int height, float ratio, int bakedBefore)
    {
        var best = -1;
        var bestDistance = float.MaxValue;
        var limit = MathF.Log(ratio);
        for (var i = 0; i < cells.Count; i++)
        {
            var x = MathF.Abs(MathF.Log((float)cells[i].Width / width));
            var y = MathF.Abs(MathF.Log((float)cells[i].Height / height));
            if (x <= limit && y <= limit && x + y < bestDistance && cells[i].BakedFrame < bakedBefore)
            {
                best = i;
                bestDistance = x + y;
            }
        }

        return best;
    }
}
