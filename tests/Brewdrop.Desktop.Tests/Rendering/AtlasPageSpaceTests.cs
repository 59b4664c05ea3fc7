using Brewdrop.Desktop.Rendering;

namespace Brewdrop.Desktop.Tests.Rendering;

public class AtlasPageSpaceTests
{
    [Fact]
    public void A_full_page_opens_another_rather_than_wiping_itself()
    {
        var space = new AtlasPageSpace(256, 1024, 4);

        var first = space.Place(256, 256, -1, frame: 0);
        var second = space.Place(256, 256, first.Page, frame: 0);

        Assert.Equal(new AtlasPlacement(0, 0, 0, AtlasPageChange.Opened), first);
        Assert.Equal(new AtlasPlacement(1, 0, 0, AtlasPageChange.Opened), second);
    }

    [Theory]
    [InlineData(100, 256)]
    [InlineData(256, 256)]
    [InlineData(300, 512)]
    [InlineData(1000, 1024)]
    public void A_page_opens_as_large_as_its_first_cell_needs_from_the_smallest_side_up(int cell, int side)
    {
        var space = new AtlasPageSpace(256, 1024, 4);

        var placed = space.Place(cell, 20, -1, frame: 0);

        Assert.Equal(side, space.SideOf(placed.Page));
    }

    [Fact]
    public void A_cell_goes_onto_its_familys_page_when_that_has_room()
    {
        var space = new AtlasPageSpace(256, 256, 4);
        space.Place(200, 200, -1, frame: 0);
        space.Place(200, 200, -1, frame: 0);

        Assert.Equal(1, space.Place(40, 40, preferred: 1, frame: 0).Page);
        Assert.Equal(0, space.Place(40, 40, preferred: -1, frame: 0).Page);
    }

    [Fact]
    public void Only_with_every_page_open_and_full_is_one_wiped_the_one_drawn_from_least_recently()
    {
        var space = new AtlasPageSpace(256, 256, 3);
        for (var page = 0; page < 3; page++)
        {
            space.Place(256, 256, -1, frame: page);
        }

        space.Touch(0, 10);
        space.Touch(1, 5);
        space.Touch(2, 12);

        Assert.Equal(new AtlasPlacement(1, 0, 0, AtlasPageChange.Wiped), space.Place(256, 256, -1, frame: 13));
        Assert.Equal(3, space.Count);
    }

    [Fact]
    public void A_page_drawn_from_in_this_frame_or_the_last_is_never_wiped_another_opens_past_the_most()
    {
        var space = new AtlasPageSpace(256, 256, 2);
        space.Place(256, 256, -1, frame: 0);
        space.Place(256, 256, -1, frame: 0);
        space.Touch(0, 9);
        space.Touch(1, 10);

        Assert.Equal(new AtlasPlacement(2, 0, 0, AtlasPageChange.Opened), space.Place(256, 256, -1, frame: 10));
        Assert.Equal(AtlasPageChange.Wiped, space.Place(256, 256, -1, frame: 12).Change);
    }

    [Fact]
    public void A_wiped_page_grows_when_the_cell_it_is_wiped_for_is_larger_than_it()
    {
        var space = new AtlasPageSpace(256, 1024, 1);
        space.Place(256, 256, -1, frame: 0);

        var placed = space.Place(600, 40, -1, frame: 5);

        Assert.Equal(AtlasPageChange.Wiped, placed.Change);
        Assert.Equal(1024, space.SideOf(0));
    }
}
