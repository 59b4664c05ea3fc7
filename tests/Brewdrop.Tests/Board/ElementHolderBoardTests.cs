/*
 * Checks what a revive and a reset do to the elements of a running game. Revives go through the
 * monetization manager and must shrink either the highest element on the board or, with an empty
 * board, those above the overflow line. Resets are called on the holder directly, in awkward
 * moments such as after an early drag or with an element in mid-air, and must leave it ready for
 * StartDropping.
 */
using System.Numerics;
using Brewdrop.Board;
using Brewdrop.Monetization;

namespace Brewdrop.Tests.Board;

public sealed class ElementHolderBoardTests : IDisposable
{
    private readonly BoardWorld world = new();

    private ElementHolder Holder => world.Holder;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The second value is an index into the kinds, not a kind: in 1, 3, 0, 3 the first 3 stands at
    /// index 1, and among equal kinds index 0 wins.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 3, 0, 3 }, 1)]
    [InlineData(new[] { 0, 0, 0 }, 0)]
    [InlineData(new[] { 0, 2, 1 }, 1)]
    public void A_revive_shrinks_the_first_element_of_the_highest_kind_on_the_board(int[] kinds, int expected)
    {
        HolderStarted();
        // The elements stand one unit apart from x = -1.5, and their order in the list is the
        // order in which ties are settled.
        var board = kinds.Select((kind, i) => world.Place(kind, new Vector2(i - 1.5f, 0f))).ToList();

        MonetizationManager.Instance!.RevivePlayer();

        // Compares the whole row of flags, so a second shrinking element fails as well.
        Assert.Equal([.. board.Select((_, i) => i == expected)], board.Select(e => e.isShrinking));
    }

    [Fact]
    public void A_revive_with_an_empty_board_shrinks_only_the_elements_above_the_line_and_resets_the_zone()
    {
        HolderStarted();
        // The shelf keeps the element resting above the line long enough for the zone to become
        // forbidden. Leaving it off the board keeps boardElements empty, which is the case under
        // test.
        world.Shelf(new Vector2(-1.5f, FieldLayout.OverflowLine + 0.4f), 1.5f);
        var above = world.Place(0, new Vector2(-1.5f, FieldLayout.OverflowLine + 0.8f), onBoard: false);
        Assert.True(world.RunUntil(() => world.Zone.state == ZoneState.Forbidden));
        Assert.Empty(Holder.boardElements);

        MonetizationManager.Instance!.RevivePlayer();

        Assert.True(above.isShrinking);
        // The held and the previewed element are in play too, but a revive must spare them.
        Assert.False(Holder.heldElement!.isShrinking);
        Assert.False(Holder.previewElement!.isShrinking);
        Assert.Empty(world.Zone.zoneElements);
        Assert.Equal(ZoneState.Inactive, world.Zone.state);
        Assert.Equal(0f, world.Zone.zoneRenderer!.Color.A);
    }

    [Fact]
    public void A_reset_brings_the_dropper_back_to_where_the_scene_put_it_even_after_a_drag_before_dropping_began()
    {
        // Read before the first frame, while nothing has moved the dropper yet.
        var authored = Holder.Transform.Position;
        world.StepFrame();
        world.UncoverBoard();
        var finger = world.Scene.MainCamera!.WorldToScreen(new Vector2(1.5f, 0f));
        // The tap moves the dropper before any element is held. A start position recorded only
        // when dropping begins would therefore be the moved one, and the reset would return to the
        // wrong place.
        world.Scene.Ui.PointerDown(finger);
        world.Scene.Ui.PointerUp(finger);
        world.StepFrame();
        Assert.NotEqual(authored, Holder.Transform.Position);
        Assert.True(world.RunUntil(() => Holder.heldElement != null));
        world.StepFrame();

        Holder.ResetHolder();

        Assert.Equal(authored, Holder.startPosition);
        Assert.Equal(authored, Holder.Transform.Position);
    }

    [Fact]
    public void Reset_clears_the_board_the_queue_the_dropper_and_the_preview_and_leaves_the_holder_idle()
    {
        // The first element lands and joins the board, while the second, dropped at x = 1.5, is
        // still falling 0.2 s later. The reset thus meets an element in each state: on the board,
        // in the air and in the preview slot.
        var first = world.ReadyToDrop();
        Holder.Drop();
        Assert.True(world.RunUntil(() => !first.isFalling));
        var second = world.ReadyToDrop();
        Holder.MoveTo(1.5f);
        Holder.Drop();
        world.Run(0.2f);
        Assert.Same(second, Holder.droppedElement);
        var preview = Holder.previewElement!;
        // Copied, because the reset empties the list itself.
        var board = Holder.boardElements.ToList();

        Holder.ResetHolder();

        Assert.False(Holder.Enabled);
        Assert.Equal(Holder.startPosition, Holder.Transform.Position);
        Assert.Equal(0, Holder.turn);
        Assert.Empty(Holder.boardElements);
        Assert.Empty(Holder.queue);
        Assert.Null(Holder.heldElement);
        Assert.Null(Holder.droppedElement);
        Assert.Contains(first, board);
        Assert.All(board, e => Assert.True(e.isShrinking));
        Assert.True(second.isShrinking);

        // The turn that the last drop scheduled must not bring an element into the idle dropper.
        world.Run(3f);
        // The 3 s outlast both the shrinking and the 1.7 s after which a drop would bring in the
        // next element.
        Assert.True(preview.GameObject.IsDestroyed);
        Assert.Null(Holder.heldElement);
        Assert.Empty(Holder.queue);
        Assert.Equal(0, Holder.dropperParent!.ChildCount);
        Assert.Equal(0, Holder.previewSlot!.slotTransform!.ChildCount);
        Assert.Empty(world.ElementsInPlay());

        Holder.StartDropping();
        Assert.NotNull(Holder.heldElement);
        Assert.NotNull(Holder.previewElement);
        // Counting starts again from 0, and filling the dropper and the preview takes one pick
        // each.
        Assert.Equal(2, Holder.turn);
    }

    /// <summary>A revive comes only in a running game: dropping has begun and the holder has had its first frame.</summary>
    private void HolderStarted()
    {
        // Waits for the first held element, then runs one more frame.
        Assert.True(world.RunUntil(() => Holder.heldElement != null));
        world.StepFrame();
    }
}
