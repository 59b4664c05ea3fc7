/*
 * Checks how PunchScaleTween moves a badge's scale over time: when it starts, how far it swings
 * and where it ends. xUnit builds a new instance per test case, so the constructor gives each case
 * its own stage and a badge at scale 1. Punch then attaches the tween, the stage is run or sampled
 * over a window, and the scale is compared with the authored value.
 */
using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Feedback;

namespace Brewdrop.Tests.Feedback;

public sealed class PunchScaleTweenTests : IDisposable
{
    private static readonly Vector2 Authored = new(1f, 1f);

    private readonly FeedbackStage stage = new();
    private readonly GameObject badge;

    public PunchScaleTweenTests()
    {
        badge = stage.Create("Badge");
        badge.Transform.LocalScale = Authored;
    }

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void Plays_after_its_delay_only_with_auto_play_and_keeps_punching_only_when_looping(bool autoPlay, bool loopPunch, bool stillPunching)
    {
        var punch = Punch(autoPlay, loopPunch);

        stage.Run(0.3f);
        Assert.Equal(Authored, badge.Transform.LocalScale);

        // The delay of 0.3 s has just run out, so this window spans 0.3 to 0.8 s and holds the
        // whole 0.4 s punch, which ends at 0.7 s. Movement seen in the next window, 0.8 to 1.8 s,
        // must come from a loop.
        var firstPunch = stage.Watch(0.5f, () => badge.Transform.LocalScale);
        Assert.Equal(autoPlay, firstPunch.Exists(s => s != Authored));

        var later = stage.Watch(1f, () => badge.Transform.LocalScale);
        Assert.Equal(stillPunching, later.Exists(s => s != Authored));
        Assert.Equal(Authored, punch.defaultScale);
    }

    [Fact]
    public void The_strength_is_the_current_scale_plus_the_amplitude()
    {
        var punch = Punch(autoPlay: false, loopPunch: false);
        punch.vibrato = 1;

        // Play() does not wait for playDelay: the 0.4 s watched below hold both the peak and the
        // return to rest.
        punch.Play();
        var peak = stage.Watch(0.4f, () => badge.Transform.LocalScale.X).Max();

        // A strength of 1.2 with one swing peaks near 1 + 1.2 × 0.58; an amplitude-only punch would stay below 1.12.
        Assert.InRange(peak, 1.6f, 1.75f);
        Assert.Equal(Authored, badge.Transform.LocalScale);
    }

    [Fact]
    public void Stopping_mid_punch_puts_the_recorded_scale_back_for_good()
    {
        var punch = Punch(autoPlay: false, loopPunch: true);
        punch.Play();
        stage.Run(0.1f);
        Assert.NotEqual(Authored, badge.Transform.LocalScale);

        punch.StopPunch();
        Assert.Equal(Authored, badge.Transform.LocalScale);
        stage.Run(0.5f);
        Assert.Equal(Authored, badge.Transform.LocalScale);
    }

    private PunchScaleTween Punch(bool autoPlay, bool loopPunch) =>
        badge.AddComponent(new PunchScaleTween
        {
            punchAmplitude = new Vector2(0.2f, 0.2f),
            punchDuration = 0.4f,
            autoPlay = autoPlay,
            loopPunch = loopPunch,
            playDelay = 0.3f,
        });
}
