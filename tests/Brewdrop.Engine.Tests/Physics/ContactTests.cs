/*
 * Checks which objects hear of a contact, how often, and what the message says. Tests build bodies
 * through PhysicsScene, attach recorders or handlers that destroy objects, run whole frames and
 * then read the lists. Handlers run during those frames, so an object destroyed by one handler can
 * still have messages due to it; the last two tests pin down that these are not delivered.
 */
using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Physics;

namespace Brewdrop.Engine.Tests.Physics;

public sealed class ContactTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_falling_ball_lands_and_each_side_hears_of_it_once(bool kinematicFloor, bool colliderOnChild)
    {
        var world = new PhysicsScene();
        var floor = world.Floor(top: 0f, kinematic: kinematicFloor);
        var floorEvents = floor.AddComponent<EventRecorder>();

        // Collision messages reach disabled components too.
        floorEvents.Enabled = false;
        var ball = world.Scene.CreateObject("ball");
        ball.Transform.Position = new Vector2(1f, 3f);
        var body = ball.AddComponent<Rigidbody2D>();
        var shapeObject = colliderOnChild ? world.Scene.CreateObject("shape", ball.Transform) : ball;
        var collider = shapeObject.AddComponent(new CircleCollider { Radius = 0.5f });
        var ballEvents = ball.AddComponent<EventRecorder>();
        // With the collider on a child, the body's object and the child must each get the message.
        // Otherwise both names refer to one recorder, and the later check on shapeEvents repeats
        // the first.
        var shapeEvents = colliderOnChild ? shapeObject.AddComponent<EventRecorder>() : ballEvents;

        world.Run(3f);

        Assert.Equal(0.5f, ball.Transform.Position.Y, 0.02f);
        Assert.Equal(1f, ball.Transform.Position.X, 0.001f);
        var hit = Assert.Single(ballEvents.Contacts);
        Assert.Same(collider, hit.Collider);
        Assert.Same(floor, hit.Other);
        // OtherBody is set just when the floor carries a Rigidbody2D, which Floor adds for the
        // kinematic case; a plain static floor reports null.
        Assert.Equal(kinematicFloor, hit.OtherBody != null);
        // The normal points from the receiver towards the other side: down to the floor in the
        // ball's message, up to the ball in the floor's.
        Assert.Equal(0f, hit.Normal.X, 0.01f);
        Assert.Equal(-1f, hit.Normal.Y, 0.01f);
        Assert.Equal(1f, hit.Centre.X, 0.02f);

        // The touch is found after the step that made it, so the point sits up to one step's fall (0.14) deep.
        Assert.Equal(0f, hit.Centre.Y, 0.1f);
        Assert.Single(shapeEvents.Contacts);

        var seen = Assert.Single(floorEvents.Contacts);
        Assert.Same(collider, seen.OtherCollider);
        Assert.Same(body, seen.OtherBody);
        Assert.Equal(1f, seen.Normal.Y, 0.01f);
        Assert.Equal(hit.Centre, seen.Centre);
    }

    /// <summary>
    /// Changing the scale must resize the shape without ending the touch and beginning a new one,
    /// which would record a second contact. At scale 1.5 the radius is 0.5 * 1.5 = 0.75, so the
    /// ball's centre rests at that height.
    /// </summary>
    [Fact]
    public void A_resting_ball_that_grows_keeps_its_one_contact_and_rises_on_it()
    {
        var world = new PhysicsScene();
        var floorEvents = world.Floor().AddComponent<EventRecorder>();
        var ball = world.Ball(new Vector2(0f, 0.5f));
        world.Run(0.5f);

        for (var scale = 1f; scale <= 1.5f; scale += 0.05f)
        {
            ball.Transform.UniformScale = scale;
            world.Run(PhysicsScene.Frame);
        }

        world.Run(1f);

        Assert.Single(floorEvents.Contacts);
        Assert.Equal(0.75f, ball.Transform.Position.Y, 0.02f);
    }

    [Fact]
    public void A_contact_whose_handler_destroys_the_other_object_reaches_no_one_else()
    {
        var world = new PhysicsScene();
        world.Physics.Gravity = Vector2.Zero;
        var left = world.Ball(new Vector2(-1f, 0f));
        var right = world.Ball(new Vector2(1f, 0f));
        var calls = new List<GameObject>();
        // Two handlers on each ball make four possible calls for one touch. Once the first has
        // destroyed the other ball, neither its own twin nor the two on the destroyed ball may
        // run, hence the single entry in calls.
        foreach (var ball in new[] { left, right })
        {
            ball.GameObject.AddComponent(new Merger(calls));
            ball.GameObject.AddComponent(new Merger(calls));
        }

        // The surfaces start 1 apart and close at 4 per second, so they meet after about a quarter
        // of the second that is run.
        left.Velocity = new Vector2(2f, 0f);
        right.Velocity = new Vector2(-2f, 0f);
        world.Run(1f);

        var survivor = Assert.Single(calls);
        Assert.True(survivor.IsAlive);
        Assert.Single(new[] { left, right }, b => b.GameObject.IsDestroyed);
    }

    /// <summary>Absorbs whatever it touches first, as a merging element takes in its partner.</summary>
    private sealed class Merger(List<GameObject> calls) : Component
    {
        protected internal override void OnContactBegin(in Contact contact)
        {
            calls.Add(GameObject);
            Scene.Destroy(contact.Other);
        }
    }

    [Theory]
    [InlineData("component before the step")]
    [InlineData("object before the step")]
    [InlineData("object by the floor's handler")]
    public void A_component_being_destroyed_gets_no_contact_calls(string destroyed)
    {
        var world = new PhysicsScene();
        var floor = world.Floor();
        // The ball hangs 0.05 above the floor, so the touch comes within the half second, after
        // any destruction asked for before the step.
        var ball = world.Ball(new Vector2(0f, 0.55f)).GameObject;
        var ballEvents = ball.AddComponent<EventRecorder>();
        var floorEvents = floor.AddComponent<EventRecorder>();
        switch (destroyed)
        {
            case "component before the step":
                world.Scene.Destroy(ballEvents);
                break;
            case "object before the step":
                world.Scene.Destroy(ball);
                break;
            default:
                floor.AddComponent(new ContactDestroyer());
                break;
        }

        world.Run(0.5f);

        Assert.Empty(ballEvents.Contacts);
        // Destroying the recorder alone leaves the ball to land, so the floor still counts 1.
        // Destroying the ball first means no touch and 0. When the floor's handler destroys it,
        // the floor has had its message, but the ball's recorder must stay empty.
        Assert.Equal(destroyed == "object before the step" ? 0 : 1, floorEvents.Contacts.Count);
    }

    /// <summary>Destroys whatever touches its object, first in line among the handlers of the touch.</summary>
    private sealed class ContactDestroyer : Component
    {
        protected internal override void OnContactBegin(in Contact contact) => Scene.Destroy(contact.OtherCollider.GameObject);
    }
}
