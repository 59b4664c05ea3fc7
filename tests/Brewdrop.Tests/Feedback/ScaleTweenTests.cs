/*
 * Checks ScaleTween on an object authored at scale 0.8, not 1, so that growth added to the
 * recorded scale can be told from growth set outright. Tests attach a tween, run the stage for its
 * delay and duration, and compare the scale at known moments. Stop() is expected to bring the
 * recorded scale back whether or not the tween has played.
 */
using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Feedback;
using Brewdrop.Testing;

namespace Brewdrop.Tests.Feedback;

public sealed class ScaleTweenTests : IDisposable
{
    private static readonly Vector2 Authored = new(0.8f, 0.8f);

    private readonly FeedbackStage stage = new();
    private readonly GameObject check;

    public ScaleTweenTests()
    {
        check = stage.Create("Check");
        check.Transform.LocalScale = Authored;
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Stop_before_any_play_cancels_nothing_and_restores_the_recorded_scale()
    {
        // A second tween is kept running so that the count of active tweens shows whether stopping
        // an unplayed one, whose ltid is still -1, cancels somebody else's.
        var other = stage.Create("Other").AddComponent(new ScaleTween { MaxAmplitude = Vector2.One, AnimationDuration = 1f, Delay = 0f });
        var pulse = check.AddComponent(new ScaleTween { AutoPlay = false });
        stage.Run(0.1f);
        check.Transform.LocalScale = new Vector2(3f, 3f);

        pulse.Stop();

        Assert.Equal(-1, pulse.ltid);
        Assert.Equal(Authored, check.Transform.LocalScale);
        Assert.Equal(1, stage.Scene.Tweens.ActiveCount);
        Assert.NotEqual(-1, other.ltid);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Grows_by_its_amplitude_after_its_delay_back_and_forth_only_when_looping(bool loop)
    {
        var pulse = check.AddComponent(new ScaleTween { MaxAmplitude = new Vector2(0.4f, 0.2f), AnimationDuration = 0.5f, Loop = loop, Delay = 0.25f });

        stage.Run(0.25f);
        Assert.Equal(Authored, check.Transform.LocalScale);
        stage.Run(0.5f);
        var top = Authored + new Vector2(0.4f, 0.2f);
        Near.Equal(top, check.Transform.LocalScale, 0.02f);

        // A loop turns round and shrinks back; a single pass stays grown.
        stage.Run(0.1f);
        // 0.1 s of the 0.5 s way back leaves 80% of the amplitude: 0.8 + 0.32 = 1.12 on X and 0.8
        // + 0.16 = 0.96 on Y.
        Near.Equal(loop ? Authored + (0.8f * new Vector2(0.4f, 0.2f)) : top, check.Transform.LocalScale, 0.02f);
        stage.Run(0.4f);
        Near.Equal(loop ? Authored : top, check.Transform.LocalScale, 0.02f);

        pulse.Stop();
        stage.Run(0.3f);
        Assert.Equal(Authored, check.Transform.LocalScale);
    }

    [Fact]
    public void Random_amplitudes_are_drawn_per_axis_within_the_maximum()
    {
        var pulse = check.AddComponent(new ScaleTween { MaxAmplitude = new Vector2(0.4f, 0.2f), RandomValue = true, AnimationDuration = 0.2f, Loop = false, AutoPlay = false });

        pulse.Play();
        stage.Run(0.3f);

        var grown = check.Transform.LocalScale - Authored;
        Assert.InRange(grown.X, 0f, 0.4f);
        Assert.InRange(grown.Y, 0f, 0.2f);
        // Equal fractions of the two maxima would mean one draw shared by both axes.
        Assert.NotEqual(grown.X / 0.4f, grown.Y / 0.2f);
    }
}
