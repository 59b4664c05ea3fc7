/*
 * Checks the scene's clock by stepping a scene through frames of chosen length and reading its
 * times and counters. Each step adds the frame to real time and the scaled frame to game time, and
 * game time pays for physics steps of 0.02 s. What is left below one step carries over to the next
 * frame, up to a cap on steps per frame.
 */
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Tests.Core;
using Brewdrop.Engine.Timing;

namespace Brewdrop.Engine.Tests.Timing;

public sealed class ClockTests
{
    private readonly Scene scene = SceneFrames.NewScene();

    [Fact]
    public void Game_time_follows_the_time_scale_and_a_scale_of_zero_pauses_it_and_physics()
    {
        // Ten frames of 0.1 s at half scale give 0.5 s of game time and 1 s of real time; thirty
        // more at scale zero add 3 s to real time only.
        scene.Clock.TimeScale = 0.5f;
        scene.StepFrames(10, 0.1f);
        Near.Equal(0.5f, scene.Clock.Time);
        Near.Equal(0.05f, scene.Clock.DeltaTime);
        Near.Equal(1f, scene.Clock.UnscaledTime);
        Near.Equal(0.1f, scene.Clock.UnscaledDeltaTime);
        var time = scene.Clock.Time;
        var steps = scene.Clock.FixedStepCount;

        scene.Clock.TimeScale = 0f;
        scene.StepFrames(30, 0.1f);

        Assert.Equal(time, scene.Clock.Time);
        Assert.Equal(0f, scene.Clock.DeltaTime);
        Assert.Equal(steps, scene.Clock.FixedStepCount);
        Near.Equal(4f, scene.Clock.UnscaledTime);
        Assert.Equal(40, scene.Clock.FrameCount);
    }

    /// <summary>
    /// Traced for 0.05 s frames: the first runs 2 steps and keeps 0.01 s, the second has 0.06 s and
    /// runs 3. Some frames land exactly on a step boundary, so rounding must not cost a step.
    /// </summary>
    [Theory]
    [InlineData(SceneFrames.Frame, 1f, new[] { 0, 1, 1, 1, 1, 1, 0, 1, 1, 1, 1, 1 })]
    [InlineData(SceneFrames.Frame, 2f, new[] { 1, 2, 2, 1, 2, 2 })]
    [InlineData(0.05f, 1f, new[] { 2, 3, 2, 3 })]
    [InlineData(0.01f, 1f, new[] { 0, 1, 0, 1, 0, 1 })]
    [InlineData(0.07f, 0.5f, new[] { 1, 2, 2, 2 })]
    public void Physics_steps_of_a_fixed_length_run_as_often_as_the_accumulated_game_time_allows(float frameSeconds, float timeScale, int[] stepsPerFrame)
    {
        scene.Clock.TimeScale = timeScale;
        var seen = new List<int>();
        foreach (var _ in stepsPerFrame)
        {
            var before = scene.Clock.FixedStepCount;
            scene.Step(frameSeconds);
            seen.Add((int)(scene.Clock.FixedStepCount - before));
        }

        Assert.Equal(stepsPerFrame, seen);
    }

    [Fact]
    public void Ten_seconds_at_sixty_frames_per_second_run_five_hundred_physics_steps()
    {
        scene.StepFrames(600);

        Assert.Equal(500, scene.Clock.FixedStepCount);
    }

    [Fact]
    public void A_long_frame_runs_at_most_the_cap_of_steps_and_drops_the_rest()
    {
        // One second would hold 50 steps of 0.02 s. The next 0.01 s runs none, so the surplus was
        // dropped and not saved up; another 0.01 s completes one step.
        scene.Step(1f);
        Assert.Equal(Clock.MaxStepsPerFrame, scene.Clock.FixedStepCount);

        scene.Step(0.01f);
        Assert.Equal(Clock.MaxStepsPerFrame, scene.Clock.FixedStepCount);

        scene.Step(0.01f);
        Assert.Equal(Clock.MaxStepsPerFrame + 1, scene.Clock.FixedStepCount);
    }

    [Fact]
    public void Time_and_timers_keep_their_pace_after_a_week_of_play()
    {
        // 6048 frames of 100 s are 604,800 s, one week. Floats of that size lie 0.0625 s apart, so
        // adding 1/60 s to a float sum would change nothing. The tolerance of 0.07 below allows
        // for one such gap.
        scene.StepFrames(6048, 100f);
        var time = scene.Clock.Time;
        var unscaledTime = scene.Clock.UnscaledTime;
        var calls = new List<string>();
        var owner = scene.CreateObject("owner").AddComponent(new Probe([], "owner"));
        owner.StartTask(Wait.Then(Wait.Seconds(0.49f), () => calls.Add($"game {scene.Clock.FrameCount}")));
        owner.StartTask(Wait.Then(Wait.RealSeconds(0.49f), () => calls.Add($"real {scene.Clock.FrameCount}")));
        var frame = scene.Clock.FrameCount;

        scene.StepFrames(60);

        Near.Equal(1f, scene.Clock.Time - time, 0.07f);
        Near.Equal(1f, scene.Clock.UnscaledTime - unscaledTime, 0.07f);
        // 0.49 s is 29.4 frames at sixty a second, so both waits end in the 30th.
        Assert.Equal([$"game {frame + 30}", $"real {frame + 30}"], calls);
    }

    [Fact]
    public void Inside_a_physics_step_delta_time_is_the_fixed_step_whatever_the_frame()
    {
        var seen = new List<string>();
        scene.CreateObject("watch").AddComponent(new Probe([], "watch")
        {
            WhenFixedUpdate = p => seen.Add($"fixed {p.Scene.Clock.InFixedStep} {p.Scene.Clock.DeltaTime}"),
            WhenUpdate = p => seen.Add($"frame {p.Scene.Clock.InFixedStep} {p.Scene.Clock.DeltaTime}"),
        });

        // 0.05 s covers two physics steps, which run before the frame's update; DeltaTime must
        // switch to 0.02 for them and back afterwards.
        scene.Step(0.05f);

        Assert.Equal(["fixed True 0.02", "fixed True 0.02", "frame False 0.05"], seen);
    }
}
