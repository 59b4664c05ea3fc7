/*
 * Checks the overflow rule: an element resting above the line starts a 2 s countdown to game over,
 * while one resting just below it only raises a warning. Most tests lay elements on fixed shelves
 * at chosen heights, wait for the zone to reach a state, then step time or disturb the element and
 * read the state again. The zone and its warning zone each keep a list of elements, and ZoneState
 * follows from those lists. Waiting for Forbidden first makes the countdown's start the zero point
 * for the times that follow.
 */
using System.Numerics;
using Brewdrop.Board;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Physics;
using Brewdrop.Engine.Rendering;
using Brewdrop.Game;

namespace Brewdrop.Tests.Board;

public sealed class ForbiddenZoneTests : IDisposable
{
    /// <summary>
    /// Shelf tops, not element centres. The two lie 3 units apart in x, so shelves of the default
    /// 1.5 width leave a gap of 1.5 and their elements do not touch.
    /// </summary>
    private static readonly Vector2 AboveLine = new(-1.5f, FieldLayout.OverflowLine + 0.4f);
    private static readonly Vector2 BelowLine = new(1.5f, FieldLayout.OverflowLine - FieldLayout.WarningDepth + 0.1f);

    private readonly BoardWorld world = new();

    private ForbiddenZone Zone => world.Zone;

    public void Dispose() => world.Dispose();

    [Fact]
    public void An_element_resting_above_the_line_for_2_s_ends_the_game()
    {
        RestOnShelf(0, AboveLine);
        Assert.True(world.RunUntil(() => Zone.state == ZoneState.Forbidden));
        AssertPulse(Zone.forbiddenColor);

        // The checks fall at 1.9 s and 2.1 s, either side of the 2 s limit.
        world.Run(1.9f);
        Assert.False(ZuvoMergeGameManager.isGameOver);

        world.Run(0.2f);
        Assert.True(ZuvoMergeGameManager.isGameOver);
    }

    [Fact]
    public void The_countdown_offers_the_revive_the_first_time_and_leaves_the_board()
    {
        var (above, _) = RestOnShelf(0, AboveLine);
        Assert.True(world.RunUntil(() => ZuvoMergeGameManager.isGameOver, 3f));

        Assert.True(Brewdrop.Platform.ZuvoGameManager.Instance!.revivePart!.ActiveInHierarchy);
        // Game over must not clear the board here, since a revive is on offer and play could go on
        // with the same elements.
        Assert.False(above.isShrinking);
        Assert.Contains(above, world.Holder.boardElements);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_countdown_stops_when_the_element_above_the_line_merges_away(bool intoWarningArea)
    {
        var (above, _) = RestOnShelf(0, AboveLine);
        // Both elements are of kind 0 so that they can merge; the flag decides whether the merged
        // potion appears in the warning area or well below it.
        var (below, _) = RestOnShelf(0, intoWarningArea ? BelowLine : new Vector2(1.5f, 0f));
        Assert.True(world.RunUntil(() => Zone.state == ZoneState.Forbidden));
        world.Run(1f);

        // The one above moves, so the new potion comes in where the one below lay.
        above.lastVelocity = new Vector2(0f, 1f);
        // The merge is called directly because the two lie on separate shelves and never collide.
        above.specialEffect!.Merge(default(Contact), above, below);
        world.Run(3f);

        Assert.False(ZuvoMergeGameManager.isGameOver);
        // Only Forbidden is ruled out, because the remaining state depends on where the new potion
        // lies.
        Assert.NotEqual(ZoneState.Forbidden, Zone.state);
    }

    [Fact]
    public void An_element_pushed_out_after_1_5_s_while_another_rests_below_the_line_goes_back_to_warning_without_game_over()
    {
        var (above, shelf) = RestOnShelf(0, AboveLine);
        // Kind 1 cannot merge with the kind 0 above, so it stays behind to hold the warning.
        RestOnShelf(1, BelowLine);
        Assert.True(world.RunUntil(() => Zone.state == ZoneState.Forbidden));

        world.Run(1.5f);
        // Without its ledge and with a push downwards the element leaves within 0.3 s, at 1.8 s at
        // the latest and so before the countdown ends.
        shelf.GetComponent<BoxCollider>()!.Enabled = false;
        above.body.Velocity = new Vector2(0f, -8f);
        Assert.True(world.RunUntil(() => !Zone.zoneElements.Contains(above), 0.3f));

        // The list has already changed; one more frame lets the state follow it.
        world.StepFrame();
        Assert.Equal(ZoneState.Warning, Zone.state);
        AssertPulse(Zone.warningColor);
        world.Run(3f);
        Assert.False(ZuvoMergeGameManager.isGameOver);
        Assert.Equal(ZoneState.Warning, Zone.state);
    }

    [Fact]
    public void Paused_time_holds_the_countdown_back()
    {
        RestOnShelf(0, AboveLine);
        Assert.True(world.RunUntil(() => Zone.state == ZoneState.Forbidden));
        world.Run(0.5f);

        world.Scene.Clock.TimeScale = 0f;
        world.Run(5f);
        Assert.False(ZuvoMergeGameManager.isGameOver);
        Assert.Equal(ZoneState.Forbidden, Zone.state);

        world.Scene.Clock.TimeScale = 1f;
        // Running time adds up to 0.5 + 1.4 = 1.9 s, then 2.1 s after the next run; the 5 s at
        // scale 0 count for nothing.
        world.Run(1.4f);
        Assert.False(ZuvoMergeGameManager.isGameOver);
        world.Run(0.2f);
        Assert.True(ZuvoMergeGameManager.isGameOver);
    }

    [Fact]
    public void An_element_counts_once_per_collider_below_the_line()
    {
        // The wider shelf also carries the second collider, which sits to the side of the first.
        var (element, _) = RestOnShelf(0, BelowLine, shelfWidth: 2.5f);
        var second = element.GameObject.AddComponent<CircleCollider>();
        second.Offset = new Vector2(0.9f, 0f);

        // One element with two colliders gives two entries in the list, both the same object.
        Assert.True(world.RunUntil(() => !element.isFalling && Zone.warningZone!.warningElements.Count == 2));
        Assert.All(Zone.warningZone!.warningElements, e => Assert.Same(element, e));
        world.StepFrame();
        Assert.Equal(ZoneState.Warning, Zone.state);

        // Disabling one collider takes away one entry only; the other still holds the warning.
        second.Enabled = false;
        world.Run(0.1f);
        Assert.Same(element, Assert.Single(Zone.warningZone.warningElements));
        Assert.Equal(ZoneState.Warning, Zone.state);
    }

    [Fact]
    public void A_dropped_element_falling_through_both_areas_changes_nothing()
    {
        var dropped = world.ReadyToDrop();
        var enteredAbove = false;
        var enteredBelow = false;

        world.Holder.Drop();
        // Checks the state in every frame of the fall. The flags gather with |= because the
        // element is in each area for only part of the way, and they prove it really passed
        // through both.
        while (dropped.isFalling)
        {
            world.StepFrame();
            enteredAbove |= Zone.zoneElements.Contains(dropped);
            enteredBelow |= Zone.warningZone!.warningElements.Contains(dropped);
            Assert.Equal(ZoneState.Inactive, Zone.state);
        }

        Assert.True(enteredAbove);
        Assert.True(enteredBelow);
        world.Run(3f);
        Assert.Equal(ZoneState.Inactive, Zone.state);
        Assert.False(ZuvoMergeGameManager.isGameOver);
    }

    [Fact]
    public void Clearing_the_zones_empties_both_lists_and_hides_the_line_while_elements_still_lie_there()
    {
        var (above, _) = RestOnShelf(0, AboveLine);
        var (below, _) = RestOnShelf(1, BelowLine);
        Assert.True(world.RunUntil(() => Zone.state == ZoneState.Forbidden && Zone.warningZone!.warningElements.Count == 1));

        Zone.ClearZones();

        Assert.Empty(Zone.zoneElements);
        Assert.Empty(Zone.warningZone!.warningElements);
        Assert.Equal(ZoneState.Inactive, Zone.state);
        Assert.Equal(Color.Clear, Zone.zoneRenderer!.Color);
        // Elements still lying in the areas must not be listed again just by staying there.
        world.Run(0.5f);
        Assert.Empty(Zone.zoneElements);
        Assert.Empty(Zone.warningZone.warningElements);
        Assert.Equal(ZoneState.Inactive, Zone.state);
        Assert.True(above.GameObject.IsAlive);
        Assert.True(below.GameObject.IsAlive);
    }

    private (Element Element, GameObject Shelf) RestOnShelf(int kind, Vector2 shelfTop, float shelfWidth = 1.5f)
    {
        var shelf = world.Shelf(shelfTop, shelfWidth);
        var element = world.Place(kind, shelfTop);
        // Placed a second time because the radius is known only once the element exists at full
        // size; the 0.02 gap keeps it from starting inside the shelf.
        element.Transform.Position = shelfTop + new Vector2(0f, BoardWorld.Radius(element) + 0.02f);
        return (element, shelf);
    }

    private void AssertPulse(Color colour)
    {
        var line = Zone.zoneRenderer!.Color;
        // Alpha is left out of the comparison, so the check holds at any point of the pulse.
        Assert.Equal((colour.R, colour.G, colour.B), (line.R, line.G, line.B));
    }
}
