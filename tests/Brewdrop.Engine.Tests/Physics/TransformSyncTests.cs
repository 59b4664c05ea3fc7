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
}
