/*
 * Checks where potion eyes look in a running BoardWorld: at the dropper while nothing falls, at
 * the falling potion while one does, and straight down for the held or falling potion itself. Most
 * tests step the world and call AssertLooking, which takes the direction as a function of the
 * eye's centre because two eyes of one potion see the target at different angles. The big flask is
 * checked by hand, as its pupils glide along a rim outline instead of jumping to a radius.
 */
using System.Numerics;
using Brewdrop.Board;
using Brewdrop.Feedback.Potion;
using Brewdrop.Testing;

namespace Brewdrop.Tests.Feedback.Potion;

public sealed class EyeControllerTests : IDisposable
{
    private static readonly Vector2 Down = new(0f, -1f);

    private readonly BoardWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Read anew at each use, because the dropper moves between frames.
    /// </summary>
    private Vector2 Dropper => world.Holder.dropperRenderer!.Transform.Position;

    [Fact]
    public void Eyes_look_at_the_dropper_then_follow_the_falling_potion_while_the_held_and_the_falling_one_look_down()
    {
        var resting = world.PlaceOnFloor(2, -1.8f, rotation: 40f);
        var held = world.ReadyToDrop();
        world.StepFrame();
        AssertLooking(resting, eye => Towards(eye, Dropper));
        AssertLooking(held, _ => Down);

        world.Holder.Drop();
        for (var i = 0; i < 20; i++)
        {
            world.StepFrame();
            AssertLooking(resting, eye => Towards(eye, held.Transform.Position));
            AssertLooking(held, _ => Down);
        }

        // Once droppedElement is null the drop is over, and the potion that fell counts as one of
        // the pile and looks up at the dropper like the rest.
        Assert.True(world.RunUntil(() => world.Holder.droppedElement == null));
        world.StepFrame();
        AssertLooking(resting, eye => Towards(eye, Dropper));
        AssertLooking(held, eye => Towards(eye, Dropper));
    }

    [Fact]
    public void A_potion_asleep_in_the_pile_still_turns_its_eyes_to_the_falling_one()
    {
        var resting = world.PlaceOnFloor(2, -1.8f, rotation: 25f);
        // Sleep has to be reached first, or the test would not cover eyes on a body that physics
        // has stopped updating.
        Assert.True(world.RunUntil(() => resting.body.IsSleeping));
        var held = world.ReadyToDrop();
        world.StepFrame();
        AssertLooking(resting, eye => Towards(eye, Dropper));

        world.Holder.Drop();
        for (var i = 0; i < 15; i++)
        {
            world.StepFrame();
            Assert.True(resting.body.IsSleeping);
            AssertLooking(resting, eye => Towards(eye, held.Transform.Position));
        }
    }

    [Fact]
    public void A_tumbling_potion_keeps_its_eyes_on_the_dropper_every_frame()
    {
        var tumbling = world.PlaceOnFloor(2, -1.8f);
        // A kinematic body keeps the velocities given here, so it turns steadily and the pupils'
        // local positions must be worked out again to hold their aim.
        tumbling.body.IsKinematic = true;
        tumbling.body.Velocity = new Vector2(0.6f, 0.9f);
        tumbling.body.AngularVelocity = 250f;
        for (var i = 0; i < 40; i++)
        {
            world.StepFrame();
            AssertLooking(tumbling, eye => Towards(eye, Dropper));
        }
    }

    [Fact]
    public void A_big_flask_rolls_its_pupils_along_the_rim_six_percent_of_the_way_each_frame()
    {
        var flask = world.PlaceOnFloor(7, 1.2f);
        var eyes = Eyes(flask);
        // Makes sure these eyes take the outline path and not the plain radius one.
        Assert.All(eyes, eye => Assert.False(eye.useRadius));
        foreach (var eye in eyes)
        {
            // Starting from the centre makes the pupil's offset after one frame equal to its first
            // step, which should be 6 % of the reach.
            eye.pupil!.LocalPosition = Vector2.Zero;
        }

        world.StepFrame();
        var firstSteps = eyes.Select(eye => eye.pupil!.Position - eye.Transform.Position).ToList();

        // What is left shrinks to 94 % a frame, so after 100 frames about 0.2 % of the way
        // remains.
        world.Run(3f);
        for (var i = 0; i < eyes.Count; i++)
        {
            var eye = eyes[i];
            // pupilRadius is in the pupil's own units; its world scale turns it into a world
            // distance.
            var reach = eye.pupilRadius * eye.pupil!.LossyScale.X;
            var rim = eye.Transform.Position + (Towards(eye.Transform.Position, Dropper) * reach);
            // The loop through eight points of the rim is a hair off a true circle, so the pupil lands within 5 % of the reach.
            Near.Equal(rim, eye.pupil.Position, reach * 0.05f);
            Near.Equal(0.06f * reach, firstSteps[i].Length(), reach * 0.002f);
        }
    }

    [Fact]
    public void A_potion_creeping_a_hair_at_a_time_keeps_its_pupils_until_the_moves_add_up_then_looks_again()
    {
        var creeping = world.PlaceOnFloor(2, -1.8f);
        creeping.body.IsKinematic = true;
        world.StepFrame();
        AssertLooking(creeping, eye => Towards(eye, Dropper));
        var pupils = Eyes(creeping).Select(eye => eye.pupil!.LocalPosition).ToList();

        // Moves far under a pixel leave the pupils where they were aimed.
        for (var i = 0; i < 3; i++)
        {
            // Three moves come to 0.0012 units, still too little for a new aim.
            creeping.Transform.Position += new Vector2(0.0004f, 0f);
            world.StepFrame();
            Assert.Equal(pupils, Eyes(creeping).Select(eye => eye.pupil!.LocalPosition));
        }

        // Added up, they are seen: the pupils aim from where the eyes are now.
        for (var i = 0; i < 30; i++)
        {
            // Together with the first three, the moves now add up to 33 x 0.0004 = 0.0132 units.
            creeping.Transform.Position += new Vector2(0.0004f, 0f);
            world.StepFrame();
        }

        Assert.NotEqual(pupils, Eyes(creeping).Select(eye => eye.pupil!.LocalPosition));
        AssertLooking(creeping, eye => Towards(eye, Dropper));
    }

    private static List<EyeController> Eyes(Element element) =>
        element.eyes.Select(eye => eye.GetComponent<EyeController>()!).ToList();

    /// <summary>
    /// The two points must differ, as normalizing a zero vector gives NaN.
    /// </summary>
    private static Vector2 Towards(Vector2 from, Vector2 to) => Vector2.Normalize(to - from);

    private static void AssertLooking(Element element, Func<Vector2, Vector2> direction)
    {
        var eyes = Eyes(element);
        Assert.Equal(2, eyes.Count);

        // A blinking eye is shut and its pupil waits.
        foreach (var eye in eyes.Where(e => e.IsActiveAndEnabled))
        {
            Assert.Same(element, eye.element);
            var centre = eye.Transform.Position;
            var expected = direction(centre);
            Near.Equal(expected, eye.lookDirection, 1e-3f);
            // Checks the pupil itself as well, since lookDirection could be right while the pupil
            // was not moved.
            Near.Equal(centre + (expected * eye.pupilRadius * eye.pupil!.LossyScale.X), eye.pupil.Position, 1e-4f);
        }
    }
}
