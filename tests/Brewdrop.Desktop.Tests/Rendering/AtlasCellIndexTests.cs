using Brewdrop.Desktop.Rendering;

namespace Brewdrop.Desktop.Tests.Rendering;

public class AtlasCellIndexTests
{
    [Theory]
    [InlineData(50, 50, 10, 1)]
    [InlineData(44, 44, 10, 0)]
    [InlineData(47, 47, 10, 1)]
    [InlineData(50, 70, 10, -1)]
    [InlineData(30, 30, 10, -1)]
    [InlineData(50, 50, 5, 0)]
    [InlineData(50, 50, 3, -1)]
    public void A_size_not_baked_yet_borrows_the_closest_cell_baked_earlier_a_step_or_two_away_or_none(int width, int height, int bakedBefore, int expected)
    {
        AtlasCell[] baked = [new(0, 0, 0, 42, 42, 3), new(0, 100, 0, 48, 48, 5), new(0, 200, 0, 60, 20, 3)];

        Assert.Equal(expected, AtlasCellIndex<int>.Nearest(baked, width, height, 1.2f, bakedBefore));
    }

    [Fact]
    public void A_stand_in_comes_from_the_same_family_only()
    {
        var index = new AtlasCellIndex<string>(8);
        index.Add("eye", new AtlasCell(0, 0, 0, 48, 48, 0));

        Assert.Equal(48, index.StandIn("eye", 50, 50, 1.2f, bakedBefore: 1)?.Width);
        Assert.Null(index.StandIn("pupil", 50, 50, 1.2f, bakedBefore: 1));
    }

    [Fact]
    public void A_wiped_page_takes_its_cells_along_and_leaves_the_other_pages_cells()
    {
        var index = new AtlasCellIndex<string>(8);
        index.Add("eye", new AtlasCell(0, 0, 0, 48, 48, 0));
        index.Add("eye", new AtlasCell(1, 0, 0, 52, 52, 0));
        index.Add("face", new AtlasCell(1, 60, 0, 40, 20, 0));

        index.RemovePage(1);

        Assert.True(index.TryGet("eye", 48, 48, out _));
        Assert.False(index.TryGet("eye", 52, 52, out _));
        Assert.False(index.TryGet("face", 40, 20, out _));
        Assert.Equal(48, index.StandIn("eye", 52, 52, 1.2f, bakedBefore: 1)?.Width);
        Assert.Equal(0, index.PageOf("eye"));
        Assert.Equal(-1, index.PageOf("face"));
    }
}
