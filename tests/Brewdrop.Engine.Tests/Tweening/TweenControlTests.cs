/*
 * Checks what outside control does to running tweens: killing by handle or id, destroying a linked
 * object, restarting, pausing and stopping the clock. Most tests start linear tweens through the
 * Start helper, which keeps each value under its name in a dictionary and logs the name on
 * completion, so one list shows both which tweens completed and in what order. Time moves only
 * when a test steps the scene, at 60 frames to the second.
 */
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Tests.Core;
using Brewdrop.Engine.Tweening;

namespace Brewdrop.Engine.Tests.Tweening;

public sealed class TweenControlTests
{
    private readonly Scene scene = SceneFrames.NewScene();
    private readonly List<string> completed = [];
    private readonly Dictionary<string, float> values = [];

    [Theory]
    [InlineData(false, 5f)]
    [InlineData(true, 10f)]
    public void Kill_leaves_the_value_where_it_is_or_completes_the_tween(bool complete, float expected)
    {
        var tween = Start("fill", 10f, 1f);
        scene.StepFrames(30);

        tween.Kill(complete);
        // The repeated call must change nothing: with completion asked for, a second run of the
        // callback would put "fill" in the list twice.
        tween.Kill(complete);
        scene.StepFrames(40);

        Near.Equal(expected, values["fill"]);
        Assert.Equal(complete ? ["fill"] : [], completed);
        Assert.False(tween.IsActive);
        Assert.Equal(complete, tween.IsComplete);
        Assert.Equal(0, scene.Tweens.ActiveCount);
    }

    [Fact]
    public void Kill_by_id_stops_only_the_tweens_with_that_id()
    {
        Start("left", 1f, 1f).SetId("glow");
        Start("right", 1f, 1f).SetId("glow");
        Start("label", 1f, 1f).SetId(42);
        Start("cork", 1f, 1f).SetId("fizz");
        scene.StepFrames(30);

        // Kill returns how many tweens it stopped, so asking for the same id again gives 0.
        Assert.Equal(2, scene.Tweens.Kill("glow"));
        Assert.Equal(1, scene.Tweens.Kill(42, complete: true));
        Assert.Equal(0, scene.Tweens.Kill("glow"));
        var left = values["left"];
        scene.StepFrames(40);

        Assert.Equal(left, values["left"]);
        Assert.Equal(1f, values["label"]);
        Assert.Equal(1f, values["cork"]);
        // "label" comes first because its kill completes it at once, while "cork" reaches its end
        // only in the frames stepped afterwards.
        Assert.Equal(["label", "cork"], completed);
    }

    [Fact]
    public void Kill_by_id_with_completion_leaves_alone_a_tween_its_completion_starts()
    {
        var pulses = 0;
        void Pulse()
        {
            // The cap keeps a failure finite: if Kill also took in tweens started by the
            // completions it runs, each pulse would start the next until 100.
            if (++pulses < 100)
            {
                Start($"pulse {pulses}", 1f, 1f).SetId("pulse").OnComplete(Pulse);
            }
        }

        Start("pulse 0", 1f, 1f).SetId("pulse").OnComplete(Pulse);
        scene.StepFrames(30);

        Assert.Equal(1, scene.Tweens.Kill("pulse", complete: true));

        Assert.Equal(1, pulses);
        Assert.Equal(1, scene.Tweens.ActiveCount);
    }

    [Fact]
    public void Tweens_linked_to_a_destroyed_object_die_without_completing()
    {
        var bottle = scene.CreateObject("bottle");
        bottle.Transform.TweenScale(3f, 1f).OnComplete(() => completed.Add("scale"));
        bottle.Transform.TweenRotation(90f, 1f).OnComplete(() => completed.Add("rotation"));
        scene.Tweens.DelayedCall(0.5f, () => completed.Add("call")).SetLink(bottle);
        Start("unlinked", 1f, 1f);
        scene.StepFrames(10);
        // Taken after 10 frames, mid-tween, so a later write to the destroyed object's transform
        // would show as a difference.
        var scale = bottle.Transform.LocalScale;

        scene.Destroy(bottle);
        scene.StepFrames(70);

        Assert.Equal(scale, bottle.Transform.LocalScale);
        Assert.Equal(["unlinked"], completed);
        Assert.Equal(0, scene.Tweens.ActiveCount);
    }

    [Theory]
    [InlineData("completed")]
    [InlineData("killed")]
    [InlineData("running")]
    public void Restart_plays_the_tween_again_from_its_start_with_its_delay(string state)
    {
        var tween = Start("fill", 1f, 0.5f).SetDelay(0.25f);
        // Delay and duration add up to 45 frames, so 60 frames complete the tween, while 30 leave
        // it 15 frames into its motion.
        scene.StepFrames(state == "completed" ? 60 : 30);
        if (state == "killed")
        {
            tween.Kill();
        }

        values["fill"] = 0.2f;
        completed.Clear();
        tween.Restart();
        // 12 frames are 0.2 seconds, still inside the 0.25 second delay, so the value set by hand
        // must stay untouched.
        scene.StepFrames(12);
        Assert.Equal(0.2f, values["fill"]);

        scene.StepFrames(15);
        // 27 frames are 0.45 seconds; less the delay, 0.2 of 0.5 seconds have played, a progress
        // of 0.4. From 0.2 that gives 0.2 + 0.4 * 0.8 = 0.52, whereas starting from the old 0
        // would give 0.4.
        Near.Equal(0.52f, values["fill"]);

        scene.StepFrames(20);
        Assert.Equal(1f, values["fill"]);
        Assert.Equal(["fill"], completed);
        Assert.True(tween.IsComplete);
        Assert.Equal(0, scene.Tweens.ActiveCount);
    }

    [Fact]
    public void A_paused_tween_holds_its_value_until_played_again()
    {
        var tween = Start("fill", 1f, 1f);
        scene.StepFrames(15);

        tween.Pause();
        scene.StepFrames(30);
        Assert.False(tween.IsPlaying);
        Near.Equal(0.25f, values["fill"]);

        tween.Play();
        scene.StepFrames(15);
        Near.Equal(0.5f, values["fill"]);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_delayed_call_runs_while_the_game_is_paused_only_when_unscaled(bool unscaled, int callsWhilePaused)
    {
        scene.Tweens.DelayedCall(0.1f, () => completed.Add("call")).SetUnscaled(unscaled);

        scene.Clock.TimeScale = 0f;
        scene.StepFrames(30);
        Assert.Equal(callsWhilePaused, completed.Count);

        // Both cases end with one call: the scaled one fires only now, and the unscaled one,
        // already fired, must not fire again.
        scene.Clock.TimeScale = 1f;
        scene.StepFrames(30);
        Assert.Equal(["call"], completed);
    }

    private Tween Start(string name, float to, float duration)
    {
        // The entry must exist before the tween runs, since the getter reads it by key and a
        // missing key throws.
        values[name] = 0f;
        return scene.Tweens.To(() => values[name], v => values[name] = v, to, duration)
            .SetEase(Ease.Linear)
            .OnComplete(() => completed.Add(name));
    }
}
