using System.Numerics;

namespace Brewdrop.Engine.Tests.Physics;

public sealed class PhysicsWorldTests
{
    [Fact]
    public void After_a_broad_phase_reset_a_world_that_held_other_bodies_plays_a_pile_to_the_bit_as_a_new_world_does()
    {
        // Bodies come and go, as the potions of an earlier game do, and leave their mark on the broad phase's proxy ids.
        var used = Jar();
        var earlier = Enumerable.Range(0, 40).Select(i => used.Ball(new Vector2(((i % 7) - 3) * 0.5f, 1f + (i * 0.4f)), radius: 0.2f + (i % 3 * 0.1f))).ToList();
        used.Run(3f);
        foreach (var body in earlier)
        {
            used.Scene.Destroy(body.GameObject);
        }

        used.Run(PhysicsScene.Frame);
        var fresh = Jar();

        var poses = new[] { used, fresh }.Select(static world =>
        {
            world.Physics.ResetBroadPhase();
            var pile = Enumerable.Range(0, 24).Select(i => world.Ball(new Vector2(((i % 5) - 2) * 0.45f, 0.5f + (i * 0.35f)), radius: 0.25f + (i % 4 * 0.08f), mass: 1f + (i % 3))).ToList();
            world.Run(4f);
            return pile.Select(static body => (body.Transform.Position.X, body.Transform.Position.Y, body.Transform.Rotation)).ToList();
        }).ToList();

        Assert.Equal(poses[1], poses[0]);
    }

    // A narrow jar, so the pile leans on its walls and on itself.
    private static PhysicsScene Jar()
    {
        var world = new PhysicsScene();
        world.Floor();
        world.Box("left wall", new Vector2(-1.6f, 4f), new Vector2(0.4f, 8f));
        world.Box("right wall", new Vector2(1.6f, 4f), new Vector2(0.4f, 8f));
        return world;
    }
}
