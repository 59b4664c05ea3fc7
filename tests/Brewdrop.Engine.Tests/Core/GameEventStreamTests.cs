/*
 * Checks how Scene.Events queues events and hands them to listeners. Raise only stores an event;
 * delivery comes later inside Step, at the end of a stage, in raise order across event types.
 * Listeners are registered with an owning component, which decides how long they live. The tests
 * write what was raised and heard into one list, so that its order shows the moment of delivery.
 * Listener, SteadyRaiser and ContactRaiser are small components that own handlers or raise events
 * from a chosen callback.
 */
using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Physics;
using Brewdrop.Testing;

namespace Brewdrop.Engine.Tests.Core;

public sealed class GameEventStreamTests
{
    [Fact]
    public void Events_of_every_kind_reach_their_listeners_in_raise_order_when_the_stage_ends()
    {
        var scene = SceneFrames.NewScene();
        var heard = new List<string>();
        var listener = scene.CreateObject("listener").AddComponent<Listener>();
        scene.Events.Listen(listener, (in Landed e) => heard.Add($"landed {e.Id}"));
        scene.Events.Listen(listener, (in Scored e) => heard.Add($"scored {e.Points}"));
        // The Probe gets a throwaway list for its own lifecycle lines, so that "heard" holds only
        // what the hook and the listeners write.
        scene.CreateObject("raiser").AddComponent(new Probe([], "raiser")
        {
            WhenUpdate = probe =>
            {
                probe.Scene.Events.Raise(new Landed(1));
                probe.Scene.Events.Raise(new Scored(10));
                probe.Scene.Events.Raise(new Landed(2));
                heard.Add("raised");
            },
        });

        scene.Step(SceneFrames.Frame);

        // "raised" comes first although it is added last in the hook, so no listener ran inside
        // Raise. The Scored event keeps its place between the two Landed ones, so the types share
        // one order.
        Assert.Equal(["raised", "landed 1", "scored 10", "landed 2"], heard);
        Assert.Equal(0, scene.Events.Pending);
    }

    [Fact]
    public void Events_raised_between_frames_are_delivered_before_anything_of_the_next_frame_runs()
    {
        var scene = SceneFrames.NewScene();
        var journal = new List<string>();
        var probe = scene.CreateObject("probe").AddComponent(new Probe(journal, "probe"));
        scene.Events.Listen(probe, (in Scored e) => journal.Add($"scored {e.Points}"));
        scene.Step(SceneFrames.Frame);
        journal.Clear();

        scene.Events.Raise(new Scored(5));
        // Raising outside a Step must not call the listener at once; the event waits for the next
        // Step.
        Assert.Empty(journal);
        scene.Step(SceneFrames.Frame);

        // The probe also logs its own calls for that frame, so first place means the event came
        // before them.
        Assert.Equal("scored 5", journal[0]);
    }

    [Fact]
    public void Events_raised_by_contacts_are_delivered_after_every_contact_of_the_step_and_before_the_updates()
    {
        var world = new Physics.PhysicsScene();
        var journal = new List<string>();
        world.Floor(top: 0f);
        // Both balls start at the same height above the floor, so they land in the same physics
        // step and give two contacts to order.
        var left = world.Ball(new Vector2(-2f, 1f));
        var right = world.Ball(new Vector2(2f, 1f));
        left.GameObject.AddComponent(new ContactRaiser(journal, 1));
        right.GameObject.AddComponent(new ContactRaiser(journal, 2));
        var probe = world.Scene.CreateObject("probe").AddComponent(new Probe([], "probe") { WhenUpdate = _ => journal.Add("update") });
        world.Scene.Events.Listen(probe, (in Landed e) => journal.Add($"heard {e.Id}"));

        // Stops once the first ball's event has been heard, or after 3 seconds of scene time at
        // the latest.
        world.RunUntil(() => journal.Contains("heard 1"), 3f);

        // Frames before the landing have already written "update" lines, so the comparison starts
        // at the first contact.
        var first = journal.FindIndex(j => j.StartsWith("contact", StringComparison.Ordinal));
        // Which of the two balls reports first is left open. The test takes the order it finds and
        // demands that the events follow the same one.
        var order = journal[first] == "contact 1" ? new[] { 1, 2 } : [2, 1];
        Assert.Equal(
            [$"contact {order[0]}", $"contact {order[1]}", $"heard {order[0]}", $"heard {order[1]}", "update"],
            journal.GetRange(first, 5));
    }

    [Fact]
    public void An_event_raised_by_a_listener_is_delivered_in_the_same_delivery_after_the_ones_before_it()
    {
        var scene = SceneFrames.NewScene();
        var heard = new List<string>();
        var listener = scene.CreateObject("listener").AddComponent<Listener>();
        // Landed 1 and 2 are queued. Handling 1 appends Scored 10 behind 2, and handling 2 appends
        // Scored 20, which gives the order 1, 2, 10, 20 in a single Step.
        scene.Events.Listen(listener, (in Landed e) =>
        {
            heard.Add($"landed {e.Id}");
            scene.Events.Raise(new Scored(e.Id * 10));
        });
        scene.Events.Listen(listener, (in Scored e) => heard.Add($"scored {e.Points}"));

        scene.Events.Raise(new Landed(1));
        scene.Events.Raise(new Landed(2));
        scene.Step(SceneFrames.Frame);

        Assert.Equal(["landed 1", "landed 2", "scored 10", "scored 20"], heard);
    }

    [Fact]
    public void A_listener_goes_with_its_owner_and_can_be_removed_before()
    {
        var scene = SceneFrames.NewScene();
        var heard = new List<string>();
        var kept = scene.CreateObject("kept").AddComponent<Listener>();
        var destroyed = scene.CreateObject("destroyed").AddComponent<Listener>();
        // Kept in a variable because Unlisten needs the same delegate that was given to Listen;
        // writing the lambda a second time would make a different one.
        GameEventHandler<Scored> unlistened = (in Scored e) => heard.Add($"unlistened {e.Points}");
        scene.Events.Listen(kept, (in Scored e) => heard.Add($"kept {e.Points}"));
        scene.Events.Listen(kept, unlistened);
        scene.Events.Listen(destroyed, (in Scored e) => heard.Add($"destroyed {e.Points}"));
        scene.Events.Unlisten(kept, unlistened);

        // A component asked to go still hears the events of its last frame, as it is destroyed only at the frame's end.
        scene.Destroy(destroyed.GameObject);
        scene.Events.Raise(new Scored(1));
        scene.Step(SceneFrames.Frame);
        // By now the first Step has destroyed the owner, and its handler went with it without a
        // call to Unlisten, so only "kept" hears this event.
        scene.Events.Raise(new Scored(2));
        scene.Step(SceneFrames.Frame);

        Assert.Equal(["kept 1", "destroyed 1", "kept 2"], heard);
    }

    [Fact]
    public void A_listener_removed_by_another_while_an_event_is_delivered_hears_no_more()
    {
        var scene = SceneFrames.NewScene();
        var heard = new List<string>();
        var listener = scene.CreateObject("listener").AddComponent<Listener>();
        GameEventHandler<Scored> second = (in Scored e) => heard.Add($"second {e.Points}");
        scene.Events.Listen(listener, (in Scored e) =>
        {
            heard.Add($"first {e.Points}");
            // This runs while the event is being delivered, and "second" is next in line for the
            // same event, so the removal must count at once. For the second event the handler is
            // already gone, and removing it again must do no harm.
            scene.Events.Unlisten(listener, second);
        });
        scene.Events.Listen(listener, second);

        scene.Events.Raise(new Scored(1));
        scene.Events.Raise(new Scored(2));
        scene.Step(SceneFrames.Frame);

        Assert.Equal(["first 1", "first 2"], heard);
    }

    [Fact]
    public void Raising_and_delivering_in_steady_frames_allocates_nothing()
    {
        var scene = SceneFrames.NewScene();
        var total = 0;
        var listener = scene.CreateObject("listener").AddComponent<Listener>();
        scene.Events.Listen(listener, (in Scored e) => total += e.Points);
        scene.Events.Listen(listener, (in Landed e) => total += e.Id);
        scene.CreateObject("raiser").AddComponent<SteadyRaiser>();
        // Lets the queue and its buffers reach their working size before allocations are counted.
        scene.StepFrames(10);
        // The warm-up has already added to the total. Clearing it makes the sum below count the
        // measured frames alone.
        total = 0;

        var allocated = ThreadAllocations.During(() => scene.StepFrames(100));

        Assert.Equal(0, allocated);
        // Each frame raises 50 events of each type worth 1 apiece, so 100 per frame over 100
        // frames. An exact match shows that no event is lost, doubled or left for a later frame.
        Assert.Equal(100 * 100, total);
    }

    /// <summary>
    /// Both events are structs, so creating one puts no object on the heap, which the allocation
    /// test relies on.
    /// </summary>
    private readonly record struct Landed(int Id);

    private readonly record struct Scored(int Points);

    /// <summary>
    /// Has no behaviour; it serves only as an owner for handlers.
    /// </summary>
    private sealed class Listener : Component;

    // The Probe writes a journal line per call, which allocates; this one only raises.
    private sealed class SteadyRaiser : Component
    {
        protected internal override void Update()
        {
            for (var i = 0; i < 50; i++)
            {
                Scene.Events.Raise(new Scored(1));
                Scene.Events.Raise(new Landed(1));
            }
        }
    }

    /// <summary>
    /// Writes its line before raising, so a "heard" line directly after its own "contact" line
    /// would mean delivery in the middle of the physics step.
    /// </summary>
    private sealed class ContactRaiser(List<string> journal, int id) : Component
    {
        protected internal override void OnContactBegin(in Contact contact)
        {
            journal.Add($"contact {id}");
            Scene.Events.Raise(new Landed(id));
        }
    }
}
