using System.Numerics;

namespace Brewdrop.Desktop.Rendering;

/// <summary>
/// The room on the atlas's pages. A new cell goes onto its family's page when that has room, else onto any that
/// has; when none has, another page opens, as large as the cell needs; only once the most pages are open and
/// full is one emptied, the one drawn from least recently, and never one drawn from in this frame or the last:
/// art in use is not baked again, so past that another page opens.
/// </summary>
internal sealed class AtlasPageSpace
{
    private readonly List<SkylinePacker> packers = [];
    private readonly List<int> lastDrawn = [];
    private readonly int smallestSide;
    private readonly int maximumPages;

    /// <summary>Pages from a smallest side up to a largest (powers of two, in pixels), at most a number of them.</summary>
    public AtlasPageSpace(int smallestSide, int largestSide, int maximumPages)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(smallestSide, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(largestSide, smallestSide);
        ArgumentOutOfRangeException.ThrowIfLessThan(maximumPages, 1);
        this.smallestSide = smallestSide;
        LargestSide = largestSide;
        this.maximumPages = maximumPages;
    }

    /// <summary>The side of the largest page, in pixels: no cell is larger.</summary>
    public int LargestSide { get; }

    /// <summary>Pages open.</summary>
    public int Count => packers.Count;

    /// <summary>A page's side in pixels.</summary>
    public int SideOf(int page) => packers[page].Side;

    /// <summary>Notes that a page was drawn from in a frame.</summary>
    public void Touch(int page, int frame) => lastDrawn[page] = frame;

    /// <summary>Finds room for a cell of a size in pixels (at most <see cref="LargestSide"/>), on a preferred page first (−1 for none).</summary>
    public AtlasPlacement Place(int width, int height, int preferred, int frame)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(width, LargestSide);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(height, LargestSide);
        if (preferred >= 0 && preferred < Count && packers[preferred].TryPlace(width, height, out var x, out var y))
        {
            return new AtlasPlacement(preferred, x, y, AtlasPageChange.None);
        }

        for (var page = 0; page < Count; page++)
        {
            if (page != preferred && packers[page].TryPlace(width, height, out x, out y))
            {
                return new AtlasPlacement(page, x, y, AtlasPageChange.None);
            }
        }

        var side = SideFor(width, height);
        var stalest = 0;
        for (var page = 1; page < Count; page++)
        {
            if (lastDrawn[page] < lastDrawn[stalest])
            {
                stalest = page;
            }
        }

        if (Count < maximumPages || Count == 0 || lastDrawn[stalest] >= frame - 1)
        {
            packers.Add(new SkylinePacker(side));
            lastDrawn.Add(frame);
            return PlaceOnEmpty(Count - 1, width, height, frame, AtlasPageChange.Opened);
        }

        if (packers[stalest].Side < side)
        {
            packers[stalest] = new SkylinePacker(side);
        }
        else
        {
            packers[stalest].Clear();
        }

        return PlaceOnEmpty(stalest, width, height, frame, AtlasPageChange.Wiped);
    }

    private AtlasPlacement PlaceOnEmpty(int page, int width, int height, int frame, AtlasPageChange change)
    {
        packers[page].TryPlace(width, height, out var x, out var y);
        lastDrawn[page] = frame;
        return new AtlasPlacement(page, x, y, change);
    }

    private int SideFor(int width, int height) => Math.Clamp((int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(width, height)), smallestSide, LargestSide);
}
