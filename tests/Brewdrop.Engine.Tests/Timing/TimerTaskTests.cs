/*
 * Checks tasks, which are iterator routines that a component starts and that pause by yielding a
 * wait, and calls scheduled by name. Starting a task runs its routine at once up to the first
 * yield; after that, stepping the scene resumes it when its wait is due. The routines write the
 * frame or physics step they run in to a shared journal, and the tests compare that journal, so
 * both timing and order are checked. Frames last 1/60 s unless a test says otherwise, and a wait
 * ends in the first frame at or past its length.
 */
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Tests.Core;
using Brewdrop.Engine.Timing;

namespace Brewdrop.Engine.Tests.Timing;

public sealed class TimerTaskTests
{
    private readonly Scene scene = SceneFrames.NewScene();
    private readonly List<string> journal = [];
    private readonly GameObject shelf;
    private readonly Probe owner;

    /// <summary>
    /// The owner's object is a child of the shelf, so tests can also switch off or destroy it
    /// through its parent.
    /// </summary>
    public TimerTaskTests()
    {
        shelf = scene.CreateObject("shelf");
        owner = scene.CreateObject("owner", shelf.Transform).AddComponent(new Probe([], "owner"));
    }

    /// <summary>
    /// 0.31 s is 18.6 frames, so the wait needs 19. In real time it ends at frame 19, inside the
    /// pause; in game time the 30 paused frames do not count, which gives 10 + 30 + 9 = 49.
    /// </summary>
    [Theory]
    [InlineData(false, 49)]
    [InlineData(true, 19)]
    public void A_wait_of_seconds_counts_game_time_or_real_time(bool realTime, int expectedFrame)
    {
        var wait = realTime ? Wait.RealSeconds(0.31f) : Wait.Seconds(0.31f);
        owner.StartTask(Wait.Then(wait, () => journal.Add($"frame {scene.Clock.FrameCount}")));

        scene.StepFrames(10);
        scene.Clock.TimeScale = 0f;
        scene.StepFrames(30);
        scene.Clock.TimeScale = 1f;
        scene.StepFrames(20);

        Assert.Equal([$"frame {expectedFrame}"], journal);
    }

    [Fact]
    public void A_wait_until_resumes_in_the_first_frame_the_condition_holds_even_while_paused()
    {
        var ready = false;
        owner.StartTask(Wait.Then(Wait.Until(() => ready), () => journal.Add($"frame {scene.Clock.FrameCount}")));
        scene.Clock.TimeScale = 0f;

        scene.StepFrames(5);
        // The lambda captured the variable, so the waiting task sees this change when the
        // condition is next tested, in frame 6.
        ready = true;
        scene.StepFrames(3);

        Assert.Equal(["frame 6"], journal);
    }

    /// <summary>
    /// The waits take 6.6, 12.6 and 3.6 frames, rounded up to 7, 13 and 4, so the notes fall in
    /// frames 7, 20 and 24. A duration remembered from an earlier yield would shift the later ones.
    /// </summary>
    [Fact]
    public void A_routine_may_keep_one_wait_and_change_its_duration_before_each_yield()
    {
        owner.StartTask(ReusedWait([0.11f, 0.21f, 0.06f]));

        scene.StepFrames(40);

        Assert.Equal(["frame 7", "frame 20", "frame 24"], journal);
    }

    [Fact]
    public void Yielding_null_waits_one_frame_each_time_from_wherever_the_task_started()
    {
        owner.StartTask(NoteFrames("early"));
        scene.CreateObject("late").AddComponent(new Probe([], "late")
        {
            WhenUpdate = p =>
            {
                if (p.Scene.Clock.FrameCount == 2)
                {
                    p.StartTask(NoteFrames("late"));
                }
            },
        });

        scene.StepFrames(4);

        // "late 2" comes before "early 2" because the late task starts inside an update, and
        // waiting tasks resume after the updates. It must not resume again in frame 2, or null
        // would have waited for less than a frame.
        Assert.Equal(["early 0", "early 1", "late 2", "early 2", "early 3", "late 3", "early 4", "late 4"], journal);
    }

    [Fact]
    public void Wait_FixedStep_resumes_once_per_physics_step_right_after_FixedUpdate()
    {
        var stepper = scene.CreateObject("stepper").AddComponent(new Probe(journal, "stepper"));
        stepper.StartTask(NoteFixedSteps());
        // Clears whatever the probe noted while it was being added, so the list below starts with
        // the first frame.
        journal.Clear();

        scene.StepFrames(4);

        // The first frame of 1/60 s is shorter than a physics step of 0.02 s, so it has no
        // FixedUpdate; each of the next three has one.
        Assert.Equal(
            ["stepper.Start", "stepper.Update", "stepper.LateUpdate",
             "stepper.FixedUpdate", "step 1", "stepper.Update", "stepper.LateUpdate",
             "stepper.FixedUpdate", "step 2", "stepper.Update", "stepper.LateUpdate",
             "stepper.FixedUpdate", "step 3", "stepper.Update", "stepper.LateUpdate"],
            journal);
    }

    [Fact]
    public void A_task_started_inside_a_physics_step_waits_for_the_next_step()
    {
        scene.CreateObject("starter").AddComponent(new Probe([], "starter")
        {
            WhenFixedUpdate = p =>
            {
                // The count equals 2 during one step only, so a single task starts. It does so
                // before that step's waiting tasks resume, which is the case where it could
                // wrongly run at once.
                if (p.Scene.Clock.FixedStepCount == 2)
                {
                    p.StartTask(Wait.Then(Wait.FixedStep, () => journal.Add($"step {p.Scene.Clock.FixedStepCount}")));
                }
            },
        });

        scene.StepFrames(10);

        Assert.Equal(["step 3"], journal);
    }

    [Theory]
    [InlineData("handle", "first")]
    [InlineData("name", "first second")]
    public void A_task_stops_by_its_handle_or_by_its_name_and_no_other_task_stops(string how, string expectedStopped)
    {
        var other = scene.CreateObject("other").AddComponent(new Probe([], "other"));
        // Two tasks of the owner share a name, and a task of another component has it too.
        // Stopping by name ends both of the owner's but must not reach the other component.
        var tasks = new Dictionary<string, TimerTask>
        {
            ["first"] = owner.StartTask(NoteFrames("first"), "fizz"),
            ["second"] = owner.StartTask(NoteFrames("second"), "fizz"),
            ["unnamed"] = owner.StartTask(NoteFrames("unnamed")),
            ["elsewhere"] = other.StartTask(NoteFrames("elsewhere"), "fizz"),
        };
        scene.StepFrames(2);

        if (how == "handle")
        {
            owner.StopTask(tasks["first"]);
        }
        else
        {
            owner.StopTask("fizz");
        }

        journal.Clear();
        scene.StepFrames(2);

        var stopped = expectedStopped.Split(' ');
        foreach (var (label, task) in tasks)
        {
            Assert.Equal(!stopped.Contains(label), task.IsRunning);
            // A running task notes once per frame, so two frames after the journal was cleared it
            // has 2 notes and a stopped one has 0.
            Assert.Equal(stopped.Contains(label) ? 0 : 2, journal.Count(e => e.StartsWith(label + " ", StringComparison.Ordinal)));
        }
    }

    [Theory]
    [InlineData("disable component")]
    [InlineData("deactivate object")]
    [InlineData("deactivate parent")]
    [InlineData("destroy component")]
    [InlineData("destroy object")]
    [InlineData("destroy parent")]
    public void A_task_stops_for_good_when_its_owner_is_disabled_or_destroyed(string what)
    {
        var task = owner.StartTask(NoteFrames("task"));
        // The call is due after about 12 frames and the test runs 34, so only the switch-off can
        // keep it from running.
        owner.ScheduleCall("pour", 0.2f, () => journal.Add("pour"));
        scene.Step(SceneFrames.Frame);
        journal.Clear();

        Action switchOff = what switch
        {
            "disable component" => () => owner.Enabled = false,
            "deactivate object" => () => owner.GameObject.SetActive(false),
            "deactivate parent" => () => shelf.SetActive(false),
            "destroy component" => () => scene.Destroy(owner),
            "destroy object" => () => scene.Destroy(owner.GameObject),
            _ => () => scene.Destroy(shelf),
        };
        switchOff();
        scene.StepFrames(3);
        // Everything is switched on again to show that a stopped task does not come back. In the
        // destroy cases the same lines must have no effect.
        shelf.SetActive(true);
        owner.GameObject.SetActive(true);
        owner.Enabled = true;
        scene.StepFrames(30);

        Assert.Empty(journal);
        Assert.False(task.IsRunning);
        Assert.False(owner.IsCallScheduled("pour"));
        // The stopped tasks must also have left the scene's list, not just been skipped there.
        Assert.Equal(0, scene.Tasks.RunningCount);
    }

    /// <summary>
    /// 0.11 s is 6.6 frames: nothing has run after six frames, and the call runs in the seventh.
    /// "shake" is never cancelled and shows that cancelling goes by name.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_scheduled_call_runs_once_after_its_delay_unless_cancelled(bool cancel, int expectedCalls)
    {
        owner.ScheduleCall("pour", 0.11f, () => journal.Add("pour"));
        owner.ScheduleCall("shake", 0.11f, () => journal.Add("shake"));
        Assert.True(owner.IsCallScheduled("pour"));
        scene.StepFrames(3);

        if (cancel)
        {
            owner.CancelCall("pour");
        }

        Assert.Equal(!cancel, owner.IsCallScheduled("pour"));
        scene.StepFrames(3);
        Assert.Empty(journal);

        scene.StepFrames(1);
        Assert.Equal(expectedCalls, journal.Count(e => e == "pour"));
        Assert.Single(journal, "shake");
        Assert.False(owner.IsCallScheduled("pour"));
        Assert.False(owner.IsCallScheduled("shake"));

        // Thirty more frames would reveal a call that repeats.
        scene.StepFrames(30);
        Assert.Equal(expectedCalls, journal.Count(e => e == "pour"));
    }

    /// <summary>
    /// A scheduler that kept one list for each kind of wait would resume tasks kind by kind; trying
    /// three orders shows that only the order of starting counts.
    /// </summary>
    [Theory]
    [InlineData("frames until seconds real")]
    [InlineData("real seconds until frames")]
    [InlineData("seconds frames real until")]
    public void Tasks_that_come_due_in_one_frame_resume_in_the_order_they_started_whatever_they_wait_for(string order)
    {
        var go = false;
        var kinds = order.Split(' ');
        foreach (var kind in kinds)
        {
            owner.StartTask(WaitFor(kind, () => go));
        }

        // Started last, so it resumes after them in the frame they are all due.
        owner.StartTask(NoteFrames("ticker"));
        scene.StepFrames(4);
        go = true;
        // Removes the ticker's notes from the first four frames. The waiting routines write only
        // when they finish, in frame 5.
        journal.Clear();
        scene.StepFrames(2);

        Assert.Equal([.. kinds.Select(k => $"{k} 5"), "ticker 5", "ticker 6"], journal);
    }

    private IEnumerator<Wait?> WaitFor(string kind, Func<bool> go)
    {
        // 0.01 s is shorter than one frame, so the timed waits come due in every frame, just like
        // null. The routine therefore tests go() each frame whatever its kind.
        var seconds = Wait.Seconds(0.01f);
        var real = Wait.RealSeconds(0.01f);
        var until = Wait.Until(go);
        while (!go())
        {
            yield return kind switch
            {
                "seconds" => seconds,
                "real" => real,
                "until" => until,
                _ => null,
            };
        }

        journal.Add($"{kind} {scene.Clock.FrameCount}");
    }

    /// <summary>
    /// Stopping from outside a step disposes the routine at once, while destroying the object or
    /// stopping from an update may take until the end of the next frame. "finish" runs its three
    /// frames and lets go in frame 3, one frame after the second check.
    /// </summary>
    [Theory]
    [InlineData("finish", false)]
    [InlineData("handle", true)]
    [InlineData("name", true)]
    [InlineData("name from an update", false)]
    [InlineData("disable component", true)]
    [InlineData("destroy object", false)]
    public void A_task_that_ends_lets_go_of_what_its_routine_holds_once_and_by_the_end_of_the_frame(string how, bool atOnce)
    {
        var task = owner.StartTask(Holding(frames: 3), "fizz");
        var stopFromUpdate = false;
        scene.CreateObject("stopper").AddComponent(new Probe([], "stopper")
        {
            WhenUpdate = _ =>
            {
                // The flag stays set, so StopTask is called again in later frames, when the task
                // is already gone; that must not let go a second time.
                if (stopFromUpdate)
                {
                    owner.StopTask("fizz");
                }
            },
        });
        scene.Step(SceneFrames.Frame);

        switch (how)
        {
            case "handle":
                owner.StopTask(task);
                break;
            case "name":
                owner.StopTask("fizz");
                break;
            case "name from an update":
                stopFromUpdate = true;
                break;
            case "disable component":
                owner.Enabled = false;
                break;
            case "destroy object":
                scene.Destroy(owner.GameObject);
                break;
        }

        var letGoAtOnce = journal.Count;
        scene.Step(SceneFrames.Frame);
        var letGoByFrameEnd = journal.Count;
        scene.StepFrames(5);

        Assert.Equal(atOnce ? 1 : 0, letGoAtOnce);
        Assert.Equal(how == "finish" ? 0 : 1, letGoByFrameEnd);
        // The full comparison also proves that the routine let go once only, five frames later.
        Assert.Equal(["let go"], journal);
        Assert.False(task.IsRunning);
    }

    private IEnumerator<Wait?> Holding(int frames)
    {
        try
        {
            for (var i = 0; i < frames; i++)
            {
                yield return null;
            }
        }
        finally
        {
            // Runs when the loop ends, or when the iterator is disposed while it is paused at the
            // yield.
            journal.Add("let go");
        }
    }

    private IEnumerator<Wait?> NoteFrames(string label)
    {
        while (true)
        {
            // The note comes before the yield, so the first one is written while StartTask is
            // still running.
            journal.Add($"{label} {scene.Clock.FrameCount}");
            yield return null;
        }
    }

    private IEnumerator<Wait?> ReusedWait(float[] durations)
    {
        // The zero is a placeholder, replaced before the wait is first yielded.
        var wait = Wait.Seconds(0f);
        foreach (var seconds in durations)
        {
            wait.Duration = seconds;
            yield return wait;
            journal.Add($"frame {scene.Clock.FrameCount}");
        }
    }

    private IEnumerator<Wait?> NoteFixedSteps()
    {
        while (true)
        {
            // Yields before noting, so nothing is written at the start and each note belongs to a
            // step that has run.
            yield return Wait.FixedStep;
            journal.Add($"step {scene.Clock.FixedStepCount}");
        }
    }

    /// <summary>
    /// The wait needs 4 frames. Started at 20, it ends at 24 in real time, but in game time it
    /// begins to count at 40 and ends at 44. Started at 50, both end at 54, so time spent paused
    /// earlier is neither added nor taken off.
    /// </summary>
    [Theory]
    [InlineData(false, 20, 44)]
    [InlineData(true, 20, 24)]
    [InlineData(false, 50, 54)]
    [InlineData(true, 50, 54)]
    public void A_wait_started_during_or_after_a_pause_runs_its_full_length_on_its_own_clock(bool realTime, int startFrame, int expectedFrame)
    {
        // Paused from frame 10 to frame 40; the wait of 0.06 s (3.6 frames) starts at the given frame.
        for (var frame = 0; frame < 70; frame++)
        {
            // The scale is set before the step, so it applies to the step that raises the frame
            // count from this number to the next.
            scene.Clock.TimeScale = frame is >= 10 and < 40 ? 0f : 1f;
            if (frame == startFrame)
            {
                var wait = realTime ? Wait.RealSeconds(0.06f) : Wait.Seconds(0.06f);
                owner.StartTask(Wait.Then(wait, () => journal.Add($"frame {scene.Clock.FrameCount}")));
            }

            scene.Step(SceneFrames.Frame);
        }

        Assert.Equal([$"frame {expectedFrame}"], journal);
    }
}
