namespace Brewdrop.Desktop.Rendering;

/// <summary>
/// Packs rectangles into a square page along its skyline, the top edge of what is placed: each goes where it
/// leaves the least room under it unusable, the lowest such place first, so tall thin cells, wide flat ones and
/// many small ones share a page with little left over.
/// </summary>
internal sealed class SkylinePacker
{
    // Left to right: each segment starts at X and runs to the next one's X (the last to the side), at height Y.
    private readonly List<(int X, int Y)> skyline = [(0, 0)];

    /// <summary>An empty page of a side in pixels.</summary>
    public SkylinePacker(int side)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(side, 1);
        Side = side;
    }

    /// <summary>The page's side in pixels.</summary>
    public int Side { get; }

    /// <summary>Finds room for a rectangle and takes it; false when the page has none.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        (x, y) = (0, 0);
        var best = -1;
        var bestTop = int.MaxValue;
        var bestWaste = long.MaxValue;
        for (var i = 0; i < skyline.Count && skyline[i].X + width <= Side; i++)
        {
            var floor = FloorUnder(i, width);
            var waste = WasteUnder(i, width, floor);
            if (floor + height <= Side && (waste < bestWaste || (waste == bestWaste && floor + height < bestTop)))
            {
                best = i;
                bestTop = floor + height;
                bestWaste = waste;
            }
        }

        if (best < 0)
        {
            return false;
        }

        (x, y) = (skyline[best].X, bestTop - height);
        Raise(best, width, bestTop);
        return true;
    }

    /// <summary>Empties the page.</summary>
    public void Clear()
    {
        skyline.Clear();
        skyline.Add((0, 0));
    }

    // The highest segment a rectangle starting at segment i would rest on.
    private int FloorUnder(int i, int width)
    {
        var end = skyline[i].X + width;
        var floor = 0;
        for (var j = i; j < skyline.Count && skyline[j].X < end; j++)
        {
            floor = Math.Max(floor, skyline[j].Y);
        }

        return floor;
    }

    // The area between the skyline and a floor over a width from segment i's start, which nothing can take any more.
    private long WasteUnder(int i, int width, int floor)
    {
        var end = skyline[i].X + width;
        var waste = 0L;
        for (var j = i; j < skyline.Count && skyline[j].X < end; j++)
        {
            var right = j + 1 < skyline.Count ? Math.Min(skyline[j + 1].X, end) : end;
            waste += (long)(floor - skyline[j].Y) * (right - skyline[j].X);
        }

        return waste;
    }

    // Lifts the skyline to a height from segment i's start over a width; what it covered partly goes on after it.
    private void Raise(int i, int width, int height)
    {
        var start = skyline[i].X;
        var end = start + width;
        var last = i;
        while (last + 1 < skyline.Count && skyline[last + 1].X < end)
        {
            last++;
        }

        var resumes = end < Side && (last + 1 == skyline.Count || skyline[last + 1].X > end);
        var resumeHeight = skyline[last].Y;
        skyline.RemoveRange(i, last - i + 1);
        skyline.Insert(i, (start, height));
        if (resumes)
        {
            skyline.Insert(i + 1, (end, resumeHeight));
        }

        if (i + 1 < skyline.Count && skyline[i + 1].Y == height)
        {
            skyline.RemoveAt(i + 1);
        }

        if (i > 0 && skyline[i - 1].Y == height)
        {
            skyline.RemoveAt(i);
        }
    }
}
