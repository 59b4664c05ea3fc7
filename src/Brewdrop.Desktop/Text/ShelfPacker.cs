namespace Brewdrop.Desktop.Text;

/// <summary>Packs rectangles into a square page in shelves: rows as tall as their tallest glyph, filled left to right.</summary>
internal sealed class ShelfPacker(int side)
{
    private readonly List<(int Y, int Height, int X)> shelves = [];
    private int top;

    /// <summary>Finds room for a rectangle; false when the page is full.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        (x, y) = (0, 0);
        if (width > side || height > side)
        {
            return false;
        }

        // The lowest shelf that takes it without wasting much height.
        var best = -1;
        for (var i = 0; i < shelves.Count; i++)
        {
            var shelf = shelves[i];
            if (height <= shelf.Height && height * 4 >= shelf.Height * 3 && shelf.X + width <= side && (best < 0 || shelf.Height < shelves[best].Height))
            {
                best = i;
            }
        }

        if (best < 0)
        {
            if (top + height > side)
            {
                return false;
            }

            shelves.Add((top, height, 0));
            top += height;
            best = shelves.Count - 1;
        }

        var chosen = shelves[best];
        (x, y) = (chosen.X, chosen.Y);
        shelves[best] = chosen with { X = chosen.X + width };
        return true;
    }
}
