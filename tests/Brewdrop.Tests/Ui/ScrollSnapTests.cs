/*
 * Tests the page carousel through a CarouselStage, which supplies the scene, the pointer input and
 * the records of chosen pages and taps. Page n is in view when the container stands at -n * 1080,
 * so the asserts compare ContainerX with currentPage. A test starts a turn by a drag, GoToPage or
 * the automatic advance and usually calls Settle before it looks at the final position, because a
 * snap takes several frames. With looping, currentPage is the place in the container, while
 * unwrappedPage keeps counting past the ends.
 */
using Brewdrop.Ui;

namespace Brewdrop.Tests.Ui;

public sealed class ScrollSnapTests
{
    /// <summary>
    /// The fraction beyond the last whole page decides the extra turn: 0.03 of a page (32.4 px) is
    /// too little and 0.06 (64.8 px) is enough. So -1.03 turns one page and -1.07 turns two. The
    /// drag moves 10 px a frame, which keeps it below the flick speed.
    /// </summary>
    [Theory]
    [InlineData(-0.03f, 0)]
    [InlineData(0.03f, 0)]
    [InlineData(-0.06f, 1)]
    [InlineData(-1.5f, 2)]
    [InlineData(-1.03f, 1)]
    [InlineData(-1.07f, 2)]
    [InlineData(-2.9f, 3)]
    public void A_slow_drag_turns_as_many_pages_as_its_length_and_the_threshold_say(float pages, int expectedPage)
    {
        var stage = new CarouselStage(pages: 4);

        stage.Drag(pages * CarouselStage.PageWidth);
        stage.Settle();

        Assert.Equal(expectedPage, stage.Snap.currentPage);
        Assert.Equal(expectedPage, stage.Snap.unwrappedPage);
        Assert.Equal(-expectedPage * CarouselStage.PageWidth, stage.ContainerX, 3);
        Assert.False(stage.Snap.isSnapping);
    }

    [Fact]
    public void A_drag_to_the_right_from_a_later_page_turns_back()
    {
        var stage = new CarouselStage(pages: 4, startPage: 2);
        Assert.Equal(-2 * CarouselStage.PageWidth, stage.ContainerX);

        stage.Drag(0.06f * CarouselStage.PageWidth);
        stage.Settle();

        Assert.Equal(1, stage.Snap.currentPage);
        // Only the turn is recorded; placing the carousel on its start page 2 is not reported as a
        // choice.
        Assert.Equal([1], stage.Chosen);
    }

    /// <summary>
    /// 40 px is about 0.037 of a page, too short to turn by length. Covered in one frame it counts
    /// as a flick, while at 10 px a frame it does not. The middle row flicks to the right on the
    /// first page, where there is nothing to turn back to.
    /// </summary>
    [Theory]
    [InlineData(-40f, 40f, 1)]
    [InlineData(40f, 40f, 0)]
    [InlineData(-40f, 10f, 0)]
    public void A_flick_turns_one_page_over_a_short_distance_and_a_slow_drag_of_it_snaps_back(float dx, float step, int expectedPage)
    {
        var stage = new CarouselStage(pages: 3);

        stage.Drag(dx, step);
        stage.Settle();

        Assert.Equal(expectedPage, stage.Snap.currentPage);
        Assert.False(stage.Snap.flickDetected);
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(99, 2)]
    [InlineData(1, 1)]
    public void Without_loop_a_chosen_page_is_kept_between_the_first_and_the_last(int asked, int expected)
    {
        var stage = new CarouselStage(pages: 3);

        stage.Snap.GoToPage(asked);
        stage.Settle();

        Assert.Equal(2, stage.Snap.LastPage());
        Assert.Equal((expected, expected), (stage.Snap.currentPage, stage.Snap.unwrappedPage));
        Assert.Equal(-expected * CarouselStage.PageWidth, stage.ContainerX, 3);
        Assert.Equal("page0 page1 page2", stage.Order);
    }

    [Fact]
    public void With_loop_the_page_at_an_edge_moves_round_when_the_snap_ends_so_the_view_never_reaches_an_end()
    {
        var stage = new CarouselStage(pages: 3, loopPages: true);

        stage.Snap.GoToPage(1);
        stage.Settle();
        // Page 1 of three has a neighbour on both sides, so nothing has to move.
        Assert.Equal(("page0 page1 page2", 1), (stage.Order, stage.Snap.currentPage));

        // Landing on the last page brings the first one behind it; the view stays on page2.
        stage.Snap.GoToPage(2);
        stage.Settle();
        Assert.Equal(("page1 page2 page0", 1, 2), (stage.Order, stage.Snap.currentPage, stage.Snap.unwrappedPage));
        Assert.Equal(-CarouselStage.PageWidth, stage.ContainerX, 3);
        stage.Frame();
        // After the move page2 is the second child, so the layout puts it at 1080 and the
        // container at -1080 shows it in the same place.
        Assert.Equal(1080f, stage.Container.Transform.Find("page2")!.GameObject.GetComponent<Engine.Ui.UiRect>()!.AnchoredPosition.X);

        // And going on past it shows the first page again, now at the end.
        stage.Snap.GoToPage(2);
        stage.Settle();
        Assert.Equal(("page2 page0 page1", 1, 3), (stage.Order, stage.Snap.currentPage, stage.Snap.unwrappedPage));

        // Back to the start: the last page comes before the first.
        stage.Snap.GoToPage(0);
        stage.Settle();
        Assert.Equal(("page1 page2 page0", 1), (stage.Order, stage.Snap.currentPage));
        Assert.Equal(-CarouselStage.PageWidth, stage.ContainerX, 3);
    }

    [Fact]
    public void The_snap_is_linear_on_scaled_time_and_stands_still_while_the_game_is_paused()
    {
        var stage = new CarouselStage(pages: 3);

        stage.Snap.GoToPage(1);
        stage.Frames(6);
        // Six frames are 0.1 s, half of the 0.2 s a snap takes, so the container is halfway at
        // -540.
        Assert.Equal(-0.5f * CarouselStage.PageWidth, stage.ContainerX, 1);

        stage.Scene.Clock.TimeScale = 0f;
        stage.Frames(30);
        Assert.True(stage.Snap.isSnapping);
        Assert.Equal(-0.5f * CarouselStage.PageWidth, stage.ContainerX, 1);

        stage.Scene.Clock.TimeScale = 1f;
        stage.Frames(6);
        // The six frames left before the pause are enough to finish, so the 30 paused frames added
        // nothing to the snap.
        Assert.Equal((false, 1), (stage.Snap.isSnapping, stage.SnapsFinished));
        Assert.Equal(-CarouselStage.PageWidth, stage.ContainerX, 3);
    }

    [Fact]
    public void The_automatic_advance_goes_one_two_then_back_to_the_first_and_stops_on_demand()
    {
        var stage = new CarouselStage(pages: 3);

        // Passing true makes the first turn at once instead of after the first interval.
        stage.Snap.StartAutoAdvance(true);
        stage.Frame();
        Assert.Equal([1], stage.Chosen);

        // Each wait of 5 s covers one turn. After page 2 the advance returns to page 0 although
        // looping is off.
        stage.Seconds(5f);
        Assert.Equal([1, 2], stage.Chosen);
        stage.Seconds(5f);
        Assert.Equal([1, 2, 0], stage.Chosen);
        stage.Seconds(5f);
        Assert.Equal([1, 2, 0, 1], stage.Chosen);

        // Two tasks started stop together with one call.
        stage.Snap.StartAutoAdvance(true);
        stage.Snap.StopAutoAdvance();
        stage.Seconds(20f);
        // The last 2 comes from the immediate turn of the second start. The 20 s that follow would
        // have held further turns if a task were still running.
        Assert.Equal([1, 2, 0, 1, 2], stage.Chosen);
        Assert.False(stage.Snap.autoAdvance);
        Assert.False(stage.Snap.IsCallScheduled(ScrollSnap.AutoMoveTaskName));
    }

    [Fact]
    public void The_automatic_turn_that_falls_while_the_carousel_is_held_is_skipped()
    {
        var stage = new CarouselStage(pages: 3);
        stage.Snap.StartAutoAdvance(true);
        stage.Settle();
        Assert.Equal([1], stage.Chosen);

        // Held from 4.5 s to 5.5 s: no turn under the finger, and the drag's own snap goes back to page 1.
        stage.Seconds(4.5f);
        stage.Scene.Ui.PointerDown(new System.Numerics.Vector2(540, 950));
        stage.Seconds(1f);
        stage.Scene.Ui.PointerUp(new System.Numerics.Vector2(540, 950));
        stage.Settle();
        Assert.Equal(1, stage.Snap.currentPage);

        stage.Seconds(5f);
        // Page 1 is not recorded again when the released carousel snaps back to it, and the
        // skipped turn is not made up: the next one comes at its usual time.
        Assert.Equal([1, 2], stage.Chosen);
    }

    [Fact]
    public void During_a_snap_taps_fall_through_the_carousel_and_after_it_they_reach_the_banner_again()
    {
        var stage = new CarouselStage(pages: 3);

        stage.Snap.GoToPage(1);
        // One frame into the snap, with the carousel still moving, the tap goes to the backdrop.
        stage.Frame();
        stage.Tap(540, 950);
        Assert.Equal((0, 1), (stage.Taps.Count, stage.BackdropTaps));

        stage.Settle();
        stage.Tap(540, 950);
        // The recorded value is the index of the page whose banner was hit, so this also proves
        // that page 1 is under the pointer.
        Assert.Equal([1], stage.Taps);
        Assert.Equal(1, stage.BackdropTaps);
    }

    [Fact]
    public void A_swipe_that_starts_on_a_banner_turns_the_page_without_opening_it()
    {
        var stage = new CarouselStage(pages: 3);

        // The drag of 216 px starts and ends over the banner, so only the dragging can keep the
        // release from counting as a click.
        stage.Drag(-0.2f * CarouselStage.PageWidth);
        stage.Settle();

        Assert.Equal(1, stage.Snap.currentPage);
        Assert.Empty(stage.Taps);
    }

    [Fact]
    public void A_hidden_page_leaves_the_count_at_once()
    {
        var stage = new CarouselStage(pages: 4);
        Assert.Equal((4, 3), (stage.Snap.PageCount(), stage.Snap.LastPage()));

        // No frame runs between hiding the page and counting, so the count must not depend on a
        // layout pass. GoToPage(3) is then held to page 2.
        stage.Container.Transform.Find("page3")!.GameObject.SetActive(false);
        Assert.Equal((3, 2), (stage.Snap.PageCount(), stage.Snap.LastPage()));

        stage.Snap.GoToPage(3);
        Assert.Equal(2, stage.Snap.currentPage);
    }

    [Fact]
    public void Reset_goes_back_to_the_start_page_at_once_and_fits_the_container_to_the_pages()
    {
        var stage = new CarouselStage(pages: 4, startPage: 1);
        stage.Snap.GoToPage(3);
        stage.Settle();
        stage.Container.Transform.Find("page2")!.GameObject.SetActive(false);

        stage.Snap.ResetToStartPage();

        // Nothing is stepped after the reset: page, position and width must be right when the call
        // returns. Three of the four pages are still active, hence a width of 3 * 1080.
        Assert.Equal((1, 1), (stage.Snap.currentPage, stage.Snap.unwrappedPage));
        Assert.Equal(-CarouselStage.PageWidth, stage.ContainerX);
        Assert.Equal(3 * CarouselStage.PageWidth, stage.Container.SizeDelta.X);
    }

    [Fact]
    public void Jumping_places_the_container_at_once_and_ignores_a_page_out_of_range()
    {
        var stage = new CarouselStage(pages: 3);

        stage.Snap.JumpToPage(2);
        Assert.Equal((2, 2, false), (stage.Snap.currentPage, stage.Snap.unwrappedPage, stage.Snap.isSnapping));
        Assert.Equal(-2 * CarouselStage.PageWidth, stage.ContainerX);

        stage.Snap.JumpToPage(7);
        Assert.Equal(2, stage.Snap.currentPage);
        // Both jumps together leave two reports of page 2; the page asked for, 7, is not reported.
        Assert.Equal([2, 2], stage.Chosen);
    }
}
