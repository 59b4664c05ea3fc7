/*
 * Checks when a destroy request takes hold and what remains of an object or component afterwards.
 * The tests attach Probes that write to the shared journal, call Scene.Destroy before or during a
 * Step, and then read both the journal and the state of the destroyed things. The request marks
 * its targets at once, but OnDestroy and the removal wait for the end of the Step. xUnit creates a
 * new instance of the class for each test case, so scene and journal start fresh and no case sees
 * another's calls.
 */
using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Timing;
using Brewdrop.Engine.Tweening;

namespace Brewdrop.Engine.Tests.Core;

public sealed class DestroyTests
{
    private readonly Scene scene = SceneFrames.NewScene();
    private readonly List<string> journal = [];

    /// <summary>
    /// "frames" has no case in the switch below: it is the plain run in which nothing is done to
    /// the destroyed object except stepping the scene.
    /// </summary>
    public static TheoryData<string> LaterActions => ["switch object", "switch component", "destroy again", "start task", "tween", "frames"];

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_for_the_object_and_its_children()
    {
        var shelf = scene.CreateObject("shelf");
        var bottle = scene.CreateObject("bottle", shelf.Transform);
        bottle.AddComponent(new Probe(journal, "bottle"));
        var cork = scene.CreateObject("cork", bottle.Transform);
        cork.AddComponent(new Probe(journal, "cork"));
        var seenDuringFrame = "";
        // The breaker is created last, so its Update runs after those of bottle and cork. They
        // have had their own Update by the time the request is made.
        scene.CreateObject("breaker").AddComponent(new Probe(journal, "breaker")
        {
            WhenUpdate = p =>
            {
                p.Scene.Destroy(bottle);
                // Read inside the frame, between request and destruction: both objects are already
                // marked, neither is destroyed, and the shelf still finds the bottle.
                seenDuringFrame = $"{bottle.IsDestroyRequested} {bottle.IsDestroyed} {cork.IsDestroyRequested} {cork.IsDestroyed} {shelf.Transform.Find("bottle") == bottle.Transform}";
            },
        });
        scene.Step(SceneFrames.Frame);

        Assert.Equal("True False True False True", seenDuringFrame);
        Assert.True(bottle.IsDestroyed);
        Assert.True(cork.IsDestroyed);
        Assert.False(shelf.IsDestroyRequested);
        Assert.Null(shelf.Transform.Find("bottle"));
        // Only calls after the breaker's Update are kept. Bottle and cork then show OnDisable and
        // OnDestroy but no LateUpdate, so the request also ends their frame callbacks for the rest
        // of that frame.
        var afterRequest = journal.SkipWhile(e => e != "breaker.Update").Skip(1).ToList();
        Assert.Equal(["bottle.OnDisable", "bottle.OnDestroy"], afterRequest.Where(e => e.StartsWith("bottle.", StringComparison.Ordinal)));
        Assert.Equal(["cork.OnDisable", "cork.OnDestroy"], afterRequest.Where(e => e.StartsWith("cork.", StringComparison.Ordinal)));
    }

    [Theory]
    [MemberData(nameof(LaterActions))]
    public void A_destroyed_object_answers_destroyed_to_every_later_check_and_gets_no_calls(string action)
    {
        var bottle = scene.CreateObject("bottle");
        var probe = bottle.AddComponent(new Probe(journal, "bottle"));
        scene.Step(SceneFrames.Frame);
        scene.Destroy(bottle);
        scene.Step(SceneFrames.Frame);
        // Drops the calls of the object's life and of its destruction, so the empty journal
        // asserted below speaks only of what the later action caused.
        journal.Clear();

        switch (action)
        {
            case "switch object":
                bottle.SetActive(false);
                bottle.SetActive(true);
                break;
            case "switch component":
                probe.Enabled = false;
                probe.Enabled = true;
                break;
            case "destroy again":
                scene.Destroy(bottle);
                scene.Destroy(probe);
                break;
            case "start task":
                // StartTask on a destroyed component does not throw. It returns a handle that is
                // not running, and the callback must not write "task" in the frames that follow.
                Assert.False(probe.StartTask(Wait.Then(Wait.FixedStep, () => journal.Add("task"))).IsRunning);
                break;
            case "tween":
                bottle.Transform.TweenScale(3f, 0.05f).OnUpdate(() => journal.Add("tween"));
                break;
        }

        // Ten frames are about 0.17 s, longer than the 0.05 s tween and enough for a pending task
        // or callback to show itself.
        scene.StepFrames(10);

        Assert.Empty(journal);
        Assert.True(bottle.IsDestroyed);
        Assert.False(bottle.IsAlive);
        Assert.False(bottle.ActiveInHierarchy);
        Assert.Null(bottle.GetComponent<Probe>());
        Assert.True(probe.IsDestroyed);
        Assert.False(probe.IsActiveAndEnabled);
        // The tween aimed at scale 3, so an untouched scale of one shows that it never wrote to
        // the destroyed object's transform.
        Assert.Equal(Vector2.One, bottle.Transform.LocalScale);
        Assert.DoesNotContain(probe, scene.Components);
    }

    [Fact]
    public void A_component_added_to_a_destroyed_object_is_destroyed_from_the_start()
    {
        var bottle = scene.CreateObject("bottle");
        scene.Destroy(bottle);
        scene.Step(SceneFrames.Frame);

        // AddComponent still returns the component instead of null or an exception, but without
        // calling Awake: the journal stays empty, and the component counts as destroyed straight
        // away.
        var late = bottle.AddComponent(new Probe(journal, "late"));
        scene.StepFrames(3);

        Assert.Empty(journal);
        Assert.True(late.IsDestroyed);
        Assert.Null(bottle.GetComponent<Probe>());
        Assert.DoesNotContain(late, scene.Components);
    }

    [Fact]
    public void A_component_destroyed_alone_leaves_its_object_and_is_no_longer_found()
    {
        var bottle = scene.CreateObject("bottle");
        var doomed = bottle.AddComponent(new Probe(journal, "doomed"));
        var kept = bottle.AddComponent(new Probe(journal, "kept"));
        scene.Step(SceneFrames.Frame);
        journal.Clear();

        scene.Destroy(doomed);
        // The doomed probe was added first and would normally be the one returned. GetComponent
        // passes over it as soon as the request is made, before the Step that destroys it.
        Assert.Same(kept, bottle.GetComponent<Probe>());
        scene.Step(SceneFrames.Frame);

        // The journal was cleared before the request, so this also shows that the doomed component
        // gets no Update in its last frame, while its sibling does.
        Assert.Equal(["doomed.OnDisable", "doomed.OnDestroy"], journal.Where(e => e.StartsWith("doomed.", StringComparison.Ordinal)));
        Assert.Contains("kept.Update", journal);
        Assert.True(doomed.IsDestroyed);
        Assert.True(bottle.IsAlive);
        Assert.Equal([kept], bottle.Components);
        Assert.Same(kept, bottle.GetComponent<Probe>());
    }

    [Fact]
    public void A_child_moved_out_after_the_request_is_still_destroyed_with_its_old_parent()
    {
        var bottle = scene.CreateObject("bottle");
        var sparkle = scene.CreateObject("sparkle", bottle.Transform);
        sparkle.AddComponent(new Probe(journal, "sparkle"));
        scene.Step(SceneFrames.Frame);

        scene.Destroy(bottle);
        // The children were marked when Destroy was called, so leaving the parent now comes too
        // late. Compare the test below that moves the child before the request.
        sparkle.Transform.SetParent(null);
        scene.Step(SceneFrames.Frame);

        Assert.True(sparkle.IsDestroyed);
        // One entry exactly: reaching the child through the old parent's request must not destroy
        // it twice.
        Assert.Single(journal, "sparkle.OnDestroy");
    }

    [Fact]
    public void Destroys_asked_for_by_OnDestroy_happen_in_the_same_frame()
    {
        // This holds the Probe, not its object, so the hook below asks for both kinds of destroy:
        // a lone component and a whole object.
        var label = scene.CreateObject("label").AddComponent(new Probe(journal, "label"));
        var shelf = scene.CreateObject("shelf");
        var bottle = scene.CreateObject("bottle");
        bottle.AddComponent(new Probe(journal, "bottle")
        {
            WhenDestroyed = p =>
            {
                p.Scene.Destroy(label);
                p.Scene.Destroy(shelf);
            },
        });

        scene.Destroy(bottle);
        // A single Step has to finish the requests made while it was already destroying, so the
        // end of the frame must go on until no request is left.
        scene.Step(SceneFrames.Frame);

        Assert.True(label.IsDestroyed);
        Assert.True(shelf.IsDestroyed);
        Assert.Single(journal, "label.OnDestroy");
        Assert.Null(label.GameObject.GetComponent<Probe>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_object_moved_to_another_parent_before_the_request_lives_on(bool toRoot)
    {
        var bottle = scene.CreateObject("bottle");
        var shelf = scene.CreateObject("shelf");
        var sparkle = scene.CreateObject("sparkle", bottle.Transform);
        var grandchild = scene.CreateObject("glint", sparkle.Transform);
        sparkle.AddComponent(new Probe(journal, "sparkle"));
        grandchild.AddComponent(new Probe(journal, "glint"));
        scene.Step(SceneFrames.Frame);

        // SetParent runs before Destroy here, so the sparkle and its child are no longer below the
        // bottle when the request marks its tree.
        sparkle.Transform.SetParent(toRoot ? null : shelf.Transform);
        scene.Destroy(bottle);
        scene.StepFrames(2);

        Assert.True(bottle.IsDestroyed);
        Assert.True(sparkle.IsAlive);
        Assert.True(grandchild.IsAlive);
        Assert.DoesNotContain("sparkle.OnDestroy", journal);
        // One update comes from the Step before the move and two from the StepFrames after it, so
        // the grandchild misses no frame.
        Assert.Equal(3, journal.Count(call => call == "glint.Update"));
        Assert.Equal(0, bottle.Transform.ChildCount);
    }
}
