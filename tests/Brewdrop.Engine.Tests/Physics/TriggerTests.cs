/*
 * Checks that a trigger reports one enter and one exit, whichever way the overlap ends. A ball
 * drifts up into a trigger box while a recorder on each object collects events. The theory waits
 * for the enter, ends the overlap as its Ending value says, runs on for a second and compares the
 * counts on both sides.
 */
using System.Numerics;
using Brewdrop.Engine.Physics;

namespace Brewdrop.Engine.Tests.Physics;

public sealed class TriggerTests
{
    public enum Ending
    {
        PassesThrough,
        ColliderDisabled,
        BodyNotSimulated,
        ObjectDestroyed,
        ShrunkToZero,
    }

    [Theory]
    [InlineData(Ending.PassesThrough)]
    [InlineData(Ending.ColliderDisabled)]
    [InlineData(Ending.BodyNotSimulated)]
    [InlineData(Ending.ObjectDestroyed)]
    [InlineData(Ending.ShrunkToZero)]
    public void A_trigger_reports_enter_once_and_exit_once_however_the_overlap_ends(Ending ending)
    {
        var world = new PhysicsScene();
        world.Physics.Gravity = Vector2.Zero;
        var zone = world.Box("overflow", new Vector2(0f, 2f), new Vector2(4f, 1f));
        var zoneCollider = zone.GetComponent<BoxCollider>()!;
        zoneCollider.IsTrigger = true;
        var zoneEvents = zone.AddComponent<EventRecorder>();
        var ball = world.Ball(Vector2.Zero, radius: 0.25f);
        var ballCollider = ball.GetComponent<CircleCollider>()!;
        var ballEvents = ball.GameObject.AddComponent<EventRecorder>();
        ball.Velocity = new Vector2(0f, 2f);

        world.RunUntil(() => zoneEvents.Enters.Count > 0, maxSeconds: 1f);
        Assert.Same(ballCollider, Assert.Single(zoneEvents.Enters));
        Assert.Same(zoneCollider, Assert.Single(ballEvents.Enters));
        // Except when passing through, the ball is halted inside the zone and left there, which
        // shows that resting in it raises no exit. An exit seen later must then come from the
        // switch below.
        if (ending != Ending.PassesThrough)
        {
            ball.Velocity = Vector2.Zero;
            world.Run(0.2f);
            Assert.Empty(zoneEvents.Exits);
        }

        switch (ending)
        {
            case Ending.ColliderDisabled:
                ballCollider.Enabled = false;
                break;
            case Ending.BodyNotSimulated:
                ball.Simulated = false;
                break;
            case Ending.ObjectDestroyed:
                world.Scene.Destroy(ball.GameObject);
                break;
            case Ending.ShrunkToZero:
                ball.Transform.UniformScale = 0f;
                break;
        }

        // In the pass-through case, one second at 2 units per second carries the ball 2 units,
        // enough to leave the zone.
        world.Run(1f);

        Assert.Same(ballCollider, Assert.Single(zoneEvents.Exits));
        Assert.Single(zoneEvents.Enters);
        // A destroyed ball's own recorder hears no exit, yet the zone must still get its one.
        Assert.Equal(ending == Ending.ObjectDestroyed ? 0 : 1, ballEvents.Exits.Count);
        if (ending == Ending.PassesThrough)
        {
            // A trigger never pushes.
            Assert.Equal(new Vector2(0f, 2f), ball.Velocity);
        }
    }
}
