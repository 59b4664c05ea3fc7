/*
 * Checks that SkylinePacker places rectangles on a square page without overlap, reports when no
 * room is left and can be emptied for reuse. TryPlace returns false when a cell does not fit and
 * otherwise gives the cell's corner, which the first test collects to compare every pair.
 */
using Brewdrop.Desktop.Rendering;

namespace Brewdrop.Desktop.Tests.Rendering;

public class SkylinePackerTests
{
    // What the stress scene bakes at 1080×1920, padding included: the wall's cell is most of the page's height.
    private static readonly (int Width, int Height)[] TallWindowCells =
    [
        (181, 181), (84, 84), (84, 84), (84, 84), (91, 91), (91, 91), (91, 91), (91, 91), (98, 98), (98, 98), (98, 98),
        (105, 105), (154, 154), (132, 132), (24, 14), (29, 16), (45, 24), (14, 14), (17, 17), (24, 24), (7, 7), (9, 9),
        (12, 12), (85, 1407), (994, 211), (204, 166), (335, 163), (133, 133), (75, 75), (145, 145), (75, 75), (1102, 151),
        (75, 75), (137, 73), (351, 124), (75, 75),
    ];

    [Fact]
    public void Cells_of_every_shape_fit_on_one_page_without_overlapping_or_leaving_it()
    {
        var packer = new SkylinePacker(2048);
        var placed = new List<(int X, int Y, int Width, int Height)>();

        // The same set three times over: room for more than one window size's art.
        for (var round = 0; round < 3; round++)
        {
            foreach (var (width, height) in TallWindowCells)
            {
                Assert.True(packer.TryPlace(width, height, out var x, out var y), $"No room for {width}×{height} in round {round}.");
                placed.Add((x, y, width, height));
            }
        }

        foreach (var a in placed)
        {
            // The limit is inclusive: a cell 85 wide may start at 1963 and end flush with the
            // page's edge.
            Assert.InRange(a.X, 0, 2048 - a.Width);
            Assert.InRange(a.Y, 0, 2048 - a.Height);
        }

        for (var i = 0; i < placed.Count; i++)
        {
            for (var j = i + 1; j < placed.Count; j++)
            {
                var (a, b) = (placed[i], placed[j]);
                // Touching edges count as apart: a cell at x 0 with width 84 and one at x 84 do
                // not overlap.
                var apart = a.X + a.Width <= b.X || b.X + b.Width <= a.X || a.Y + a.Height <= b.Y || b.Y + b.Height <= a.Y;
                Assert.True(apart, $"{a} overlaps {b}.");
            }
        }
    }

    /// <summary>
    /// The counts are whole columns times whole rows: 4 × 4, 2 × 8 and 1 × 25. In the second case a
    /// strip 56 wide stays free, enough for a 30×100 cell, so being full there also shows that
    /// cells are not turned.
    /// </summary>
    [Theory]
    [InlineData(64, 64, 16)]
    [InlineData(100, 30, 16)]
    [InlineData(256, 10, 25)]
    public void A_page_takes_as_many_cells_as_its_area_holds_and_then_says_it_is_full(int width, int height, int fits)
    {
        var packer = new SkylinePacker(256);

        for (var i = 0; i < fits; i++)
        {
            Assert.True(packer.TryPlace(width, height, out _, out _), $"Cell {i} did not fit.");
        }

        Assert.False(packer.TryPlace(width, height, out _, out _));
    }

    [Fact]
    public void A_cleared_page_has_all_its_room_again()
    {
        var packer = new SkylinePacker(256);
        Assert.True(packer.TryPlace(256, 256, out _, out _));
        // The single cell covers the whole page, so not even one pixel is left.
        Assert.False(packer.TryPlace(1, 1, out _, out _));

        packer.Clear();

        Assert.True(packer.TryPlace(256, 256, out var x, out var y));
        Assert.Equal((0, 0), (x, y));
    }
}
