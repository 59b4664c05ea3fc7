/*
 * Checks which lifecycle calls a component gets, in what order, and how switching, instantiating
 * and frame length change them. Probes write each call to the shared journal, and AssertJournal
 * compares the whole list, so a missing, extra or misplaced call fails the test. The journal grows
 * until a test clears it, which is why later expectations often repeat the earlier calls. Each
 * test case runs on its own instance with a new scene and an empty journal.
 */
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Timing;

namespace Brewdrop.Engine.Tests.Core;

public sealed class LifecycleTests
{
    private readonly Scene scene = SceneFrames.NewScene();
    private readonly List<string> journal = [];

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void Awake_and_OnEnable_run_at_once_only_on_an_object_active_in_the_hierarchy(bool parentActive, bool selfActive, bool atOnce)
    {
        var parent = scene.CreateObject("parent");
        parent.SetActive(parentActive);
        var child = scene.CreateObject("child", parent.Transform);
        child.SetActive(selfActive);

        child.AddComponent(new Probe(journal, "c"));
        // With either the parent or the child inactive, adding the component writes nothing at
        // all; Awake waits together with OnEnable.
        AssertJournal(atOnce ? ["c.Awake", "c.OnEnable"] : []);

        parent.SetActive(true);
        child.SetActive(true);
        // Whatever the start, the end is the same pair, once each. In the case where both were
        // active from the beginning, the two SetActive(true) calls change nothing and add no
        // second OnEnable.
        AssertJournal("c.Awake", "c.OnEnable");
    }

    [Fact]
    public void Instantiate_wakes_the_copy_only_once_its_whole_tree_is_built()
    {
        var componentsSeen = 0;
        string? childSeen = null;
        var template = new ObjectTemplate("bottle", root =>
        {
            // The hook looks at what was added after this component: the second Probe and the
            // child object. It would miss them if Awake ran inside AddComponent, as it does
            // outside a template.
            root.AddComponent(new Probe(journal, "body")
            {
                WhenAwake = p =>
                {
                    componentsSeen = p.GameObject.Components.Count;
                    childSeen = (p.Transform.Find("cork")?.GameObject.GetComponent<Probe>())?.Label;
                },
            });
            root.AddComponent(new Probe(journal, "label"));
            root.Scene.CreateObject("cork", root.Transform).AddComponent(new Probe(journal, "cork"));
            journal.Add("built");
        });

        scene.Instantiate(template);

        // "built" is the last statement of the build callback, so no Awake ran before the callback
        // was through.
        Assert.Equal("built", journal[0]);
        // The names are sorted before comparing, so the test demands one Awake for each of the
        // three and leaves their order open.
        Assert.Equal(["body.Awake", "cork.Awake", "label.Awake"], journal.Where(e => e.EndsWith(".Awake", StringComparison.Ordinal)).Order());
        // Body and label sit on the root; the cork's Probe belongs to the child object and is not
        // counted here.
        Assert.Equal(2, componentsSeen);
        Assert.Equal("cork", childSeen);
    }

    [Fact]
    public void An_Awake_may_instantiate_another_template()
    {
        var inner = new ObjectTemplate("inner", o => o.AddComponent(new Probe(journal, "inner")));
        var outer = new ObjectTemplate("outer", o => o.AddComponent(new Probe(journal, "outer")
        {
            WhenAwake = p => p.Scene.Instantiate(inner, p.Transform),
        }));

        var copy = scene.Instantiate(outer);

        Assert.Single(journal, "outer.Awake");
        Assert.Single(journal, "inner.Awake");
        Assert.NotNull(copy.Transform.Find("inner"));
    }

    [Fact]
    public void A_frame_runs_starts_fixed_updates_updates_tasks_tweens_then_late_updates()
    {
        var a = scene.CreateObject("a").AddComponent(new Probe(journal, "a"));
        scene.CreateObject("b").AddComponent(new Probe(journal, "b"));
        a.StartTask(NoteEveryFrame("task"));
        // The 10 s duration keeps the tween running through both frames.
        scene.Tweens.Value(0f, 1f, 10f, _ => journal.Add("tween"));
        AssertJournal("a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable");
        journal.Clear();

        // 0.03 s is long enough for one fixed step but not for two. The calls go stage by stage,
        // with both components finishing one stage before the next begins.
        scene.Step(0.03f);
        AssertJournal("a.Start", "b.Start", "a.FixedUpdate", "b.FixedUpdate", "a.Update", "b.Update", "task", "tween", "a.LateUpdate", "b.LateUpdate");
        journal.Clear();

        // A further 0.001 s does not complete another fixed step, so FixedUpdate drops out, and
        // Start does not come a second time.
        scene.Step(0.001f);
        AssertJournal("a.Update", "b.Update", "task", "tween", "a.LateUpdate", "b.LateUpdate");
    }

    [Fact]
    public void A_component_created_during_an_update_starts_before_its_first_update_in_the_next_frame()
    {
        var spawned = false;
        scene.CreateObject("a").AddComponent(new Probe(journal, "a")
        {
            WhenUpdate = p =>
            {
                if (!spawned)
                {
                    // Without this flag, a would create another b in the second frame and spoil
                    // its expected journal.
                    spawned = true;
                    p.Scene.CreateObject("b").AddComponent(new Probe(journal, "b"));
                }
            },
        });
        journal.Clear();

        scene.Step(0.005f);
        // b wakes at once, in the middle of a's Update, but gets no Start, Update or LateUpdate in
        // the frame that created it. The frames are too short for a fixed step to appear.
        AssertJournal("a.Start", "a.Update", "b.Awake", "b.OnEnable", "a.LateUpdate");
        journal.Clear();

        scene.Step(0.005f);
        AssertJournal("b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate");
    }

    [Theory]
    [InlineData(SceneFrames.Frame, 90)]
    [InlineData(0.05f, 12)]
    [InlineData(0.005f, 40)]
    public void Update_runs_once_per_frame_and_FixedUpdate_once_per_physics_step(float frameSeconds, int frames)
    {
        scene.CreateObject("a").AddComponent(new Probe(journal, "a"));

        scene.StepFrames(frames, frameSeconds);

        Assert.Equal(frames, journal.Count(e => e == "a.Update"));
        Assert.Equal(frames, journal.Count(e => e == "a.LateUpdate"));
        // Compared with the clock's own count, since frames of 0.05 s are longer than a fixed step
        // and frames of 0.005 s are shorter, so steps and frames do not match one to one.
        Assert.Equal(scene.Clock.FixedStepCount, journal.Count(e => e == "a.FixedUpdate"));
        Assert.Single(journal, "a.Start");
    }

    [Theory]
    [InlineData("component")]
    [InlineData("object")]
    [InlineData("parent")]
    public void Switching_off_calls_OnDisable_and_stops_updates_until_switching_on_calls_OnEnable(string what)
    {
        var parent = scene.CreateObject("parent");
        var probe = scene.CreateObject("child", parent.Transform).AddComponent(new Probe(journal, "p"));
        // Three ways to switch the same probe off: its own flag, its object, or the object's
        // parent. The journal must look the same for all of them.
        Action<bool> turn = what switch
        {
            "component" => on => probe.Enabled = on,
            "object" => probe.GameObject.SetActive,
            _ => parent.SetActive,
        };
        // Uses up Start before the journal is cleared, and a frame of exactly one fixed step makes
        // FixedUpdate appear once per frame below.
        scene.Step(Clock.FixedStepSeconds);
        journal.Clear();

        turn(false);
        // Switching to the state already held must not repeat the call; the same goes for
        // turn(true) below.
        turn(false);
        scene.StepFrames(3, Clock.FixedStepSeconds);
        AssertJournal("p.OnDisable");
        Assert.False(probe.IsActiveAndEnabled);

        turn(true);
        turn(true);
        scene.Step(Clock.FixedStepSeconds);
        // Coming back on brings OnEnable but neither Awake nor Start, which happen only once in a
        // component's life.
        AssertJournal("p.OnDisable", "p.OnEnable", "p.FixedUpdate", "p.Update", "p.LateUpdate");
    }

    [Fact]
    public void An_object_that_deactivates_itself_in_Awake_is_enabled_only_when_activated_again()
    {
        var probe = scene.CreateObject("popup").AddComponent(new Probe(journal, "popup")
        {
            WhenAwake = p => p.GameObject.SetActive(false),
        });
        scene.StepFrames(2, Clock.FixedStepSeconds);
        // The object went inactive inside Awake, so the OnEnable that normally follows is left
        // out, and Start waits as well.
        AssertJournal("popup.Awake");

        probe.GameObject.SetActive(true);
        scene.Step(Clock.FixedStepSeconds);
        AssertJournal("popup.Awake", "popup.OnEnable", "popup.Start", "popup.FixedUpdate", "popup.Update", "popup.LateUpdate");
    }

    private IEnumerator<Wait?> NoteEveryFrame(string note)
    {
        while (true)
        {
            // Yielding before the first note means that the iterator's first advance writes
            // nothing, so "task" is not yet in the journal right after StartTask.
            yield return null;
            journal.Add(note);
        }
    }

    private void AssertJournal(params string[] expected) => Assert.Equal(expected, journal);

    [Theory]
    [InlineData("component")]
    [InlineData("object")]
    public void A_component_switched_off_before_its_first_frame_starts_only_once_switched_on(string what)
    {
        var probe = scene.CreateObject("late").AddComponent(new Probe(journal, "late"));
        Action<bool> turn = what == "component" ? on => probe.Enabled = on : probe.GameObject.SetActive;

        turn(false);
        scene.StepFrames(3, Clock.FixedStepSeconds);
        // Awake and OnEnable had already run when the component was added. Start had not, and it
        // must stay pending through the frames spent switched off.
        AssertJournal("late.Awake", "late.OnEnable", "late.OnDisable");

        turn(true);
        scene.Step(Clock.FixedStepSeconds);
        // The pending Start follows the second OnEnable and comes before the first FixedUpdate.
        AssertJournal("late.Awake", "late.OnEnable", "late.OnDisable", "late.OnEnable", "late.Start", "late.FixedUpdate", "late.Update", "late.LateUpdate");
    }
}
