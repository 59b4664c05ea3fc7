/*
 * Checks that stopping an OwnedSteps cancels the calls and tasks and destroys the object added to
 * it, while work started on the same scene and host without being added runs on to its end.
 */
using Brewdrop.Common;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;
using Brewdrop.Engine.Timing;

namespace Brewdrop.Tests.Common;

public sealed class OwnedStepsTests
{
    [Fact]
    public void Stopping_the_owner_stops_its_pending_steps_without_their_endings_destroys_its_objects_and_leaves_the_others()
    {
        var scene = new Scene(new SceneOptions { Seed = 1 });
        var host = scene.CreateObject("Host").AddComponent<SpriteRenderer>();
        var ran = new List<string>();
        var steps = new OwnedSteps();

        steps.Add(scene.Tweens.DelayedCall(0.05f, () => ran.Add("short call")));
        steps.Add(scene.Tweens.DelayedCall(1f, () => ran.Add("owned call")));
        steps.Add(host.StartTask(Wait.Then(Wait.Seconds(1f), () => ran.Add("owned task"))));
        scene.Tweens.DelayedCall(1f, () => ran.Add("other call"));
        host.StartTask(Wait.Then(Wait.Seconds(1f), () => ran.Add("other task")));
        var owned = steps.Add(scene.CreateObject("Owned"));
        var other = scene.CreateObject("Other");
        // Ten frames of 1/60 s make about 0.17 s: the 0.05 s call has run by then, and the 1 s
        // ones are still pending when StopAll comes.
        for (var i = 0; i < 10; i++)
        {
            scene.Step(1f / 60f);
        }

        steps.StopAll();
        // Two more seconds take the clock well past 1 s, so a step that outlived StopAll would
        // show up in the list.
        for (var i = 0; i < 120; i++)
        {
            scene.Step(1f / 60f);
        }

        Assert.Equal(["other call", "other task", "short call"], ran.Order());
        Assert.Equal((false, true), (owned.IsAlive, other.IsAlive));
        scene.Unload();
    }
}
