/*
 * Checks the two-way link between transforms and physics bodies: changes made to a transform or
 * its ancestors must reach the body, and simulated poses must come back in world space. Tests
 * build small hierarchies, run frames so that the two sides meet, then compare transforms with
 * overlap queries, which see the shapes themselves. A body's own written-back pose must not be
 * taken for an outside move, or it would never sleep.
 */
using System.Numerics;
using Brewdrop.Engine.Physics;

namespace Brewdrop.Engine.Tests.Physics;

public sealed class TransformSyncTests
{
    [Fact]
    public void A_kinematic_body_carried_by_a_moving_parent_goes_with_it()
    {
        var world = new PhysicsScene();
        var holder = world.Scene.CreateObject("holder");
        holder.Transform.Position = new Vector2(0f, 5f);
        var held = world.Ball(new Vector2(1f, 5f), parent: holder.Transform);
        held.IsKinematic = true;
        var found = new List<Collider>();
        world.Run(0.1f);

        holder.Transform.Position = new Vector2(3f, 6f);
        world.Run(0.1f);

        // The ball sits 1 to the right of its holder, so the holder's move to (3, 6) puts it at
        // (4, 6). The queries check that the shape left the old spot as well; the uncleared list
        // does no harm, because the return value counts new finds.
        Assert.Equal(new Vector2(4f, 6f), held.Transform.Position);
        Assert.Equal(0, world.Physics.OverlapCircle(new Vector2(1f, 5f), 0.1f, ~0, found));
        Assert.Equal(1, world.Physics.OverlapCircle(new Vector2(4f, 6f), 0.1f, ~0, found));
    }

    [Fact]
    public void A_body_under_a_moved_scaled_and_turned_parent_is_written_back_in_world_space_and_can_rest()
    {
        var world = new PhysicsScene();
        world.Floor();
        var board = world.Scene.CreateObject("board");
        board.Transform.Position = new Vector2(10.3f, 0.7f);
        board.Transform.Rotation = 33f;
        board.Transform.UniformScale = 1.7f;
        // Placed by world position, so the board's offset, turn and scale do not shift it; it does
        // take on the board's 33 degrees.
        var element = world.Ball(new Vector2(10f, 3f), radius: 0.25f, parent: board.Transform);
        world.Run(0.3f);

        Assert.Equal(10f, element.Transform.Position.X, 0.0001f);
        Assert.InRange(element.Transform.Position.Y, 1f, 2.9f);
        Assert.Equal(33f, element.Transform.Rotation, 0.001f);

        // Round-off in the parent's matrices must not read as a teleport, which would keep waking the body.
        world.RunUntil(() => element.IsSleeping, maxSeconds: 3f);
        world.Run(0.3f);
        Assert.True(element.IsSleeping);
        Assert.Equal(10f, element.Transform.Position.X, 0.0001f);

        // The board scales the radius too.
        Assert.Equal(0.25f * 1.7f, element.Transform.Position.Y, 0.02f);
    }

    public enum Holder
    {
        None,
        StillContainer,
        TurnedBoard,
    }

    /// <summary>
    /// Each frame recomputes where the tag should be: local offset 0.5 times the wheel's world
    /// scale, turned by the wheel's rotation. Under the turned board the scale is 1.5 * 0.8 = 1.2
    /// and the reach 0.6, then 1.5 * 0.6 = 0.9 and 0.45 after the change.
    /// </summary>
    [Theory]
    [InlineData(Holder.None)]
    [InlineData(Holder.StillContainer)]
    [InlineData(Holder.TurnedBoard)]
    public void A_spinning_body_written_back_places_what_it_carries_by_its_rotation_and_scale_turn_after_turn(Holder holder)
    {
        var world = new PhysicsScene();
        Engine.Core.Transform? parent = null;
        if (holder != Holder.None)
        {
            parent = world.Scene.CreateObject("holder").Transform;
            if (holder == Holder.TurnedBoard)
            {
                parent.Position = new Vector2(1f, -2f);
                parent.Rotation = 30f;
                parent.UniformScale = 1.5f;
            }
        }

        var wheel = world.Ball(new Vector2(2f, 3f), parent: parent);
        wheel.IsKinematic = true;
        wheel.AngularVelocity = 400f;
        wheel.Transform.UniformScale = 0.8f;
        var tag = world.Scene.CreateObject("tag", wheel.Transform).Transform;
        tag.LocalPosition = new Vector2(0.5f, 0f);

        // Several whole turns, and a new size on the way, which the next written-back pose must keep.
        for (var frame = 0; frame < 200; frame++)
        {
            if (frame == 100)
            {
                wheel.Transform.UniformScale = 0.6f;
            }

            world.Run(PhysicsScene.Frame);
            var turn = wheel.Transform.Rotation * MathF.PI / 180f;
            var reach = 0.5f * wheel.Transform.LossyScale.X;
            var expected = wheel.Transform.Position + (reach * new Vector2(MathF.Cos(turn), MathF.Sin(turn)));
            Core.Near.Equal(expected, tag.Position, 1e-4f);
            Core.Near.Equal(wheel.Transform.Rotation, tag.Rotation, 1e-3f);
        }

        // At 400 degrees per second for about 3.3 s the wheel passes 1200, so the rotation must
        // add up over the turns instead of wrapping at 360.
        Assert.InRange(wheel.Transform.Rotation, 1200f, float.MaxValue);
    }

    public enum FarChange
    {
        GrandparentMoved,
        GrandparentScaled,
        ReparentedUnderAMovedHolder,
        MovedWhileDisabled,
        FloorsParentRaised,
    }

    /// <summary>
    /// The ball sleeps at (0, 0.5) before the change. Doubling the grandparent about the origin
    /// gives it radius 1 and centre height 1. Raising the floor's parent by 1 lifts the floor's top
    /// to 1, so the ball, now caught inside the floor, must wake and be pushed out to 1.5.
    /// </summary>
    [Theory]
    [InlineData(FarChange.GrandparentMoved, 3f, 0.5f)]
    [InlineData(FarChange.GrandparentScaled, 0f, 1f)]
    [InlineData(FarChange.ReparentedUnderAMovedHolder, -4f, 0.5f)]
    [InlineData(FarChange.MovedWhileDisabled, 2f, 0.5f)]
    [InlineData(FarChange.FloorsParentRaised, 0f, 1.5f)]
    public void A_sleeping_ball_takes_a_change_made_above_it_or_while_it_was_away(FarChange change, float x, float restingY)
    {
        var world = new PhysicsScene();
        var floorParent = world.Scene.CreateObject("floor parent");
        world.Floor().Transform.SetParent(floorParent.Transform);
        var grandparent = world.Scene.CreateObject("grandparent");
        var parent = world.Scene.CreateObject("parent", grandparent.Transform);
        var ball = world.Ball(new Vector2(0f, 0.5f), parent: parent.Transform);
        world.RunUntil(() => ball.IsSleeping, maxSeconds: 3f);

        switch (change)
        {
            case FarChange.GrandparentMoved:
                grandparent.Transform.Position = new Vector2(3f, 0f);
                break;
            case FarChange.GrandparentScaled:
                // Scaled about the floor's top: the ball doubles in size and stands on the floor as before.
                grandparent.Transform.UniformScale = 2f;
                break;
            case FarChange.ReparentedUnderAMovedHolder:
                var holder = world.Scene.CreateObject("holder");
                holder.Transform.Position = new Vector2(-4f, 0f);
                // The local position is kept, so the ball jumps with its new parent; the line
                // below then places it at world (-4, 0.5).
                ball.Transform.SetParent(holder.Transform, worldPositionStays: false);
                ball.Transform.LocalPosition = new Vector2(0f, 0.5f);
                break;
            case FarChange.MovedWhileDisabled:
                ball.GameObject.SetActive(false);
                // Frames run both before and after the move while the ball is inactive, so the
                // change has passed unseen by the time it returns.
                world.Run(0.1f);
                grandparent.Transform.Position = new Vector2(2f, 0f);
                world.Run(0.1f);
                ball.GameObject.SetActive(true);
                break;
            case FarChange.FloorsParentRaised:
                floorParent.Transform.Position = new Vector2(0f, 1f);
                break;
        }

        world.Run(1.5f);

        // Where the body is, not only its transform: the shape itself must be found there.
        Assert.Equal(x, ball.Transform.Position.X, 0.01f);
        Assert.Equal(restingY, ball.Transform.Position.Y, 0.05f);
        var found = new List<Collider>();
        world.Physics.OverlapCircle(new Vector2(x, restingY), 0.05f, ~0, found);
        // Exactly one collider may be here, so neither the floor nor a second shape is within 0.05
        // of the ball's centre.
        Assert.Equal([ball.GameObject], found.Select(collider => collider.GameObject));
    }

    [Fact]
    public void Shapes_that_appear_in_one_frame_are_taken_in_the_same_order_whatever_order_they_grew_in()
    {
        static Vector2[] Settle(int[] growOrder)
        {
            var world = new PhysicsScene();
            world.Floor();
            var balls = new List<Rigidbody2D>();
            for (var i = 0; i < 6; i++)
            {
                // Neighbours are about 0.73 apart, less than the 1.0 their two radii add up to, so
                // the full-sized balls overlap.
                var ball = world.Ball(new Vector2(1.5f + (i * 0.21f), 0.6f + (i * 0.7f)), radius: 0.5f);
                ball.Transform.UniformScale = 0f;
                balls.Add(ball);
            }

            world.Run(0.2f);

            // Grown from nothing into a heap over one another: the order their shapes reach the broad phase
            // orders their contacts, and so how the heap falls.
            foreach (var index in growOrder)
            {
                // All six change between two frames, so the world meets them together and must
                // choose an order that does not depend on this loop.
                balls[index].Transform.UniformScale = 1f;
            }

            world.Run(2f);
            return [.. balls.Select(ball => ball.Transform.Position)];
        }

        // The positions are compared exactly, without a tolerance: a different contact order could
        // show up as a tiny difference.
        Assert.Equal(Settle([0, 1, 2, 3, 4, 5]), Settle([5, 2, 0, 3, 1, 4]));
    }
}
