/*
 * Checks the values a tween writes over its life: delays, loops, punches and the order of its
 * callbacks. Each test sets up a tween on its own scene, steps a known number of frames at 60 to
 * the second, and compares the value with one worked out from the elapsed time. Samples taken
 * mid-way allow a small tolerance, but end values are mostly compared exactly, because a tween has
 * to land on its target or return to its start without drift.
 */
using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Tests.Core;
using Brewdrop.Engine.Tweening;

namespace Brewdrop.Engine.Tests.Tweening;

public sealed class TweenPlaybackTests
{
    private readonly Scene scene = SceneFrames.NewScene();
    private float value;
    private int completions;

    [Fact]
    public void A_delayed_tween_leaves_the_value_alone_then_starts_from_the_value_it_finds()
    {
        value = 7f;
        var updates = 0;
        scene.Tweens.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear).SetDelay(0.5f).OnUpdate(() => updates++);

        scene.StepFrames(15);
        Assert.Equal(7f, value);
        Assert.Equal(0, updates);

        value = 3f;
        // Frame 45 is 0.25 seconds into the motion, halfway from 3 to 1, which is 2. Had the start
        // been read when the tween was made, halfway from 7 to 1 would give 4.
        scene.StepFrames(30);
        Near.Equal(2f, value);

        scene.StepFrames(20);
        Assert.Equal(1f, value);
    }

    [Theory]
    [InlineData(LoopType.Restart, 3, new[] { 0.25f, 0.25f, 0.25f }, 1f)]
    [InlineData(LoopType.Yoyo, 3, new[] { 0.25f, 0.75f, 0.25f }, 1f)]
    [InlineData(LoopType.Yoyo, 2, new[] { 0.25f, 0.75f }, 0f)]
    public void A_looping_tween_repeats_its_cycles_then_completes_once(LoopType loopType, int loops, float[] atAQuarterOfEachCycle, float final)
    {
        Start01().SetLoops(loops, loopType);

        // Each pass covers one 60-frame cycle, sampled at its frame 15. A yoyo runs every second
        // cycle backwards, so the sample there is 0.75, and two loops end back at 0.
        foreach (var expected in atAQuarterOfEachCycle)
        {
            scene.StepFrames(15);
            Near.Equal(expected, value, 1e-3f);
            scene.StepFrames(45);
            Assert.Equal(0, completions);
        }

        scene.StepFrames(5);
        Assert.Equal(final, value);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void An_infinite_yoyo_keeps_bouncing_and_never_completes()
    {
        var tween = Start01().SetLoops(-1, LoopType.Yoyo);

        // 615 frames are ten whole cycles and 15 frames; the eleventh runs forwards, giving 0.25.
        // Another 60 frames reach the same point of a backward cycle, giving 0.75.
        scene.StepFrames(615);
        Near.Equal(0.25f, value, 1e-3f);
        scene.StepFrames(60);
        Near.Equal(0.75f, value, 1e-3f);

        Assert.True(tween.IsActive);
        Assert.False(tween.IsComplete);
        Assert.Equal(0, completions);
    }

    [Theory]
    [InlineData(10, 1f)]
    [InlineData(3, 0.5f)]
    [InlineData(1, 0f)]
    public void A_punch_moves_away_then_comes_back_exactly_to_where_it_started(int vibrato, float elasticity)
    {
        var bottle = scene.CreateObject("bottle").Transform;
        var start = new Vector2(2.3f, -1.7f);
        bottle.LocalPosition = start;
        bottle.LocalScale = new Vector2(0.7f, 1.3f);
        bottle.PunchPosition(new Vector2(1f, 0.5f), 0.5f, vibrato, elasticity).OnComplete(() => completions++);
        bottle.PunchScale(new Vector2(0.3f, 0.3f), 0.4f, vibrato, elasticity);
        var farthest = 0f;

        // 40 frames outlast both punches, which take 30 and 24 frames, so the checks below see
        // them at rest.
        for (var i = 0; i < 40; i++)
        {
            scene.Step(SceneFrames.Frame);
            farthest = MathF.Max(farthest, Vector2.Distance(start, bottle.LocalPosition));
        }

        // The punch vector is about 1.118 long, so the upper bound leaves little room for
        // overshoot, and the lower one proves that the object really moved.
        Assert.InRange(farthest, 0.3f, 1.2f);
        Assert.Equal(start, bottle.LocalPosition);
        Assert.Equal(new Vector2(0.7f, 1.3f), bottle.LocalScale);
        Assert.Equal(1, completions);
    }

    [Theory]
    [InlineData(1f, 0.5f, 1f)]
    [InlineData(0.35f, 0.175f, 0.35f)]
    [InlineData(0f, 0f, 0f)]
    public void Punch_strength_shortens_and_calms_punches_made_after_it_is_set(float strength, float expectedSeconds, float reachScale)
    {
        var bottle = scene.CreateObject("bottle").Transform;
        scene.Tweens.PunchStrength = strength;
        var punch = bottle.PunchPosition(new Vector2(1f, 0f), 0.5f, vibrato: 10, elasticity: 1f);
        // Setting full strength again before any frame runs shows that the punch keeps the
        // strength it was made with: at 0.35 its 0.5 seconds stay 0.175.
        scene.Tweens.PunchStrength = 1f;
        Assert.Equal(expectedSeconds, punch.Duration, 1e-5f);

        var farthest = 0f;
        var seconds = 0f;
        // The one-second limit stops the loop if the punch never ends; the check on the seconds
        // then fails instead of the test hanging.
        while (punch.IsActive && seconds < 1f)
        {
            scene.Step(SceneFrames.Frame);
            seconds += SceneFrames.Frame;
            farthest = MathF.Max(farthest, bottle.LocalPosition.Length());
        }

        // A sampled wave only comes near its crest; it never passes the punch's scaled reach, and it still ends at rest.
        Assert.InRange(farthest, 0.6f * reachScale, reachScale + 1e-5f);
        Assert.Equal(Vector2.Zero, bottle.LocalPosition);
        Assert.InRange(seconds, expectedSeconds, expectedSeconds + SceneFrames.Frame + 1e-4f);
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(2f, 1f)]
    public void Punch_strength_stays_between_none_and_full(float asked, float kept)
    {
        scene.Tweens.PunchStrength = asked;
        Assert.Equal(kept, scene.Tweens.PunchStrength);
    }

    [Fact]
    public void A_second_punch_on_the_same_transform_still_ends_where_the_first_started()
    {
        var bottle = scene.CreateObject("bottle").Transform;
        bottle.UniformScale = 0.8f;
        bottle.PunchScale(new Vector2(0.3f, 0.3f), 0.5f).OnComplete(() => completions++);
        bottle.PunchPosition(new Vector2(0f, 0.2f), 0.5f);
        scene.StepFrames(4);

        // The new scale punch completes the running one first, which restores 0.8 and runs its
        // callback at once. Otherwise it would take the displaced scale as its start and end
        // there. The position punch is left running, as the check two frames later shows.
        bottle.PunchScale(new Vector2(0.3f, 0.3f), 0.5f);
        Assert.Equal(new Vector2(0.8f, 0.8f), bottle.LocalScale);
        Assert.Equal(1, completions);
        scene.StepFrames(2);
        Assert.NotEqual(Vector2.Zero, bottle.LocalPosition);

        scene.StepFrames(40);
        Assert.Equal(new Vector2(0.8f, 0.8f), bottle.LocalScale);
        Assert.Equal(Vector2.Zero, bottle.LocalPosition);
    }

    [Fact]
    public void A_value_tween_hands_each_value_to_its_callback_then_runs_OnUpdate()
    {
        var events = new List<string>();
        var values = new List<float>();
        scene.Tweens.Value(10f, 20f, 0.5f, v =>
            {
                values.Add(v);
                events.Add("value");
            })
            .SetEase(Ease.Linear)
            .OnUpdate(() => events.Add("update"))
            .OnComplete(() => events.Add("complete"));

        scene.StepFrames(40);

        // Half a second is 30 frames, but summed float steps may fall just short of the end and
        // need one more.
        Assert.InRange(values.Count, 30, 31);
        Assert.Equal(Enumerable.Range(0, values.Count).SelectMany(_ => new[] { "value", "update" }).Append("complete"), events);
        // The first value is already one frame in, so the tween does not report its start value of
        // 10.
        Near.Equal(10f + (10f / 30f), values[0]);
        Assert.Equal(values.Order(), values);
        Assert.Equal(20f, values[^1]);
    }

    /// <summary>
    /// Resets the value before the tween can read it as its start, and counts completions so tests
    /// can tell none from one or several.
    /// </summary>
    private Tween Start01()
    {
        value = 0f;
        return scene.Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
    }
}
