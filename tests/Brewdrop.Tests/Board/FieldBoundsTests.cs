/*
 * Checks that the walls, floor and lid keep potions inside the field, and that one found outside
 * is taken out of play. Potions are placed or flung in a real scene, and positions are compared
 * with the FieldLayout limits after each frame, so a brief escape between start and end is caught
 * too. The escape tests skip the walls by setting a position outside directly.
 */
using System.Numerics;
using Brewdrop.Board;
using Brewdrop.Effects.BlackHole;

namespace Brewdrop.Tests.Board;

public sealed class FieldBoundsTests : IDisposable
{
    private readonly BoardWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(2.5f, 3.9f, 7f, 9f)]
    [InlineData(-2.5f, 3.9f, -7f, 9f)]
    [InlineData(2.7f, 4.4f, 9f, 3f)]
    [InlineData(0f, 4.2f, 2f, 16f)]
    [InlineData(-1f, 2f, -12f, 14f)]
    public void A_potion_flung_up_and_out_stays_in_the_field(float x, float y, float vx, float vy)
    {
        var element = world.Place(1, new Vector2(x, y));
        element.body.Velocity = new Vector2(vx, vy);

        // 240 frames are 4 s, in which the potion can fly up, bounce and come down again.
        for (var i = 0; i < 240; i++)
        {
            world.StepFrame();
            Assert.InRange(MathF.Abs(element.Transform.Position.X), 0f, FieldLayout.InnerHalfWidth);
            Assert.InRange(element.Transform.Position.Y, FieldLayout.FloorTop, FieldLayout.LidBottom);
        }

        Assert.False(element.isShrinking);
        Assert.Contains(element, world.Holder.boardElements);
    }

    [Theory]
    [InlineData(5f, 0f)]
    [InlineData(-5f, -2f)]
    [InlineData(0f, -7f)]
    public void A_potion_that_gets_out_anyway_leaves_play_and_the_board_list(float x, float y)
    {
        // This potion stays in the field throughout and shows that the removal takes only the one
        // outside.
        var inside = world.PlaceOnFloor(0, 0f);
        var element = world.Place(1, new Vector2(x, y));

        // Shrinking must begin within six frames; the following second leaves time for it to
        // finish and for the object to be destroyed.
        Assert.True(world.RunUntil(() => element.isShrinking, 0.1f));
        world.Run(1f);

        Assert.False(element.GameObject.IsAlive);
        Assert.Equal([inside], world.Holder.boardElements);
        Assert.False(inside.isShrinking);
    }

    [Fact]
    public void A_potion_asleep_in_the_pile_and_then_moved_out_leaves_play_too()
    {
        var element = world.PlaceOnFloor(1, 0f);
        // Waits for the body to rest through a whole step, so the move below happens to a sleeping
        // body that reports no motion of its own.
        Assert.True(world.RunUntil(() => element.body.RestedThroughLastStep, 5f));

        element.Transform.Position = new Vector2(5f, 0f);

        Assert.True(world.RunUntil(() => element.isShrinking, 0.1f));
    }

    // The hole's whirl drives the pile into the left wall, and up the right one past the top of the part that is seen.
    [Theory]
    [InlineData(3f, -0.5f)]
    [InlineData(0f, 4f)]
    [InlineData(2f, 1f)]
    [InlineData(3f, 1f)]
    public void A_pile_whirled_against_the_walls_by_a_black_hole_stays_in_the_field(float holeX, float holeY)
    {
        // Columns of two kinds taking turns, so few merge: small potions along the left wall, larger ones behind them.
        for (var row = 0; row < 9; row++)
        {
            // Alternates 0 and 1 by row, so the first column holds kinds 0, 1, 0, 1 and the next
            // 2, 3, 2, 3; vertical neighbours always differ.
            var turn = row % 2;
            world.Place(turn, new Vector2(-2.65f, -4.2f + (row * 0.75f)));
            world.Place(2 + turn, new Vector2(-1.5f, -4f + row));
            world.Place(4 + turn, new Vector2(0.6f, -3.6f + (row * 1.4f)));
            world.Place(6 + turn, new Vector2(2f, -3.2f + (row * 1.8f)));
        }

        // The columns drop and settle for 1.5 s before the hole opens.
        world.Run(1.5f);
        BlackHoleBehaviour.Open(world.Manager.blackHoleTemplate!, world.Holder, new Vector2(holeX, holeY));

        // The limit is the wall's outer face, not the inner one: a potion pressed hard may sink
        // into the wall, but its centre must not come through.
        var outerFace = FieldLayout.InnerHalfWidth + FieldLayout.WallThickness;
        for (var i = 0; i < 300; i++)
        {
            world.StepFrame();
            // The list is read again after each step, so potions merged away drop out and new ones
            // are checked too.
            foreach (var element in world.Holder.boardElements)
            {
                Assert.InRange(MathF.Abs(element.Transform.Position.X), 0f, outerFace);
            }
        }
    }
}
