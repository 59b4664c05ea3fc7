/*
 * Checks that InnerPotionBehaviour turns a potion's liquid and bubble back towards upright while
 * the glass tilts or spins, and that it makes the bubble's width swell and shrink. The constructor
 * gives a potion two plain child objects as its parts, and the tests sample their rotation or
 * scale frame by frame and compare neighbouring samples. Turning happens on even frame numbers, so
 * the first test records the clock's frame count along with the angles.
 */
using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Physics;
using Brewdrop.Feedback.Potion;

namespace Brewdrop.Tests.Feedback.Potion;

public sealed class InnerPotionBehaviourTests : IDisposable
{
    private readonly FeedbackStage stage = new();
    private readonly GameObject potion;
    private readonly Transform liquid;
    private readonly Transform bubble;
    private readonly InnerPotionBehaviour inner;

    public InnerPotionBehaviourTests()
    {
        potion = stage.Create("Potion");
        liquid = stage.Create("Liquid", potion.Transform).Transform;
        bubble = stage.Create("Bubble", potion.Transform).Transform;
        inner = potion.AddComponent(new InnerPotionBehaviour { liquid = liquid, bubble = bubble });
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Both_parts_turn_back_upright_on_even_frames_while_the_potion_lies_on_its_side()
    {
        // The children inherit this tilt, so both parts start out about 90 degrees off upright.
        potion.Transform.LocalRotation = 90f;
        var seen = stage.Watch(3f, () => (Frame: stage.Scene.Clock.FrameCount, Liquid: liquid.Rotation, Bubble: bubble.Rotation));

        for (var i = 1; i < seen.Count; i++)
        {
            var (frame, liquidNow, bubbleNow) = seen[i];
            if (frame % 2 == 0)
            {
                // The angle must keep shrinking without passing below 0, so an overshoot to the
                // other side fails too.
                Assert.InRange(liquidNow, 0f, seen[i - 1].Liquid - 1e-4f);
                Assert.InRange(bubbleNow, 0f, seen[i - 1].Bubble - 1e-4f);
            }
            else
            {
                Assert.Equal(seen[i - 1].Liquid, liquidNow);
                Assert.Equal(seen[i - 1].Bubble, bubbleNow);
            }
        }

        Assert.InRange(seen[^1].Liquid, 0f, 1f);
        Assert.InRange(seen[^1].Bubble, 0f, 1f);
        Assert.Equal(90f, potion.Transform.Rotation);
    }

    [Fact]
    public void Both_parts_stay_near_upright_while_the_potion_spins_round()
    {
        // The parts lag a step behind the turning glass: about 16 degrees at this pace.
        potion.AddComponent(new Rigidbody2D { IsKinematic = true, AngularVelocity = 30f });
        var seen = stage.Watch(3f, () => (Liquid: liquid.Rotation, Bubble: bubble.Rotation));

        // 30 degrees a second for 3 seconds is 90, which proves that the glass really turned.
        Assert.InRange(potion.Transform.Rotation, 80f, 100f);
        // The first 60 frames, one second, are left out while the lag builds up to its steady
        // size.
        Assert.All(seen.Skip(60), parts =>
        {
            Assert.InRange(MathF.Abs(parts.Liquid), 0f, 25f);
            Assert.InRange(MathF.Abs(parts.Bubble), 0f, 25f);
        });
    }

    [Fact]
    public void The_bubble_swells_across_to_just_over_3_then_shrinks_to_just_under_1_at_its_own_random_pace()
    {
        // A height that differs from the width shows whether the pulse leaves y alone.
        bubble.LocalScale = new Vector2(2f, 0.5f);
        stage.Scene.Step(FeedbackStage.Frame);
        // Read after the first step, when the pace has been set.
        var step = inner.pulseStep;
        Assert.InRange(step, 1e-4f, 0.05f);
        Assert.NotEqual(0.05f, step);

        // From 2 up to 3, down to 1 and back up to 3 is 5 units of travel, and the run lasts twice
        // as many frames as that takes in steps. A step of 0.02 gives about 500 frames.
        var frames = (int)(2f * 5f / step);
        var widths = new List<float> { bubble.LocalScale.X };
        for (var i = 0; i < frames; i++)
        {
            stage.Scene.Step(FeedbackStage.Frame);
            widths.Add(bubble.LocalScale.X);
            Assert.Equal(0.5f, bubble.LocalScale.Y);
        }

        var widest = widths.IndexOf(widths.Max());
        var narrowest = widths.IndexOf(widths.Min());
        Assert.True(widest < narrowest);
        // The width turns round after passing its limit, so it may overshoot by up to one step.
        Assert.InRange(widths[widest], 3f, 3f + step + 1e-4f);
        Assert.InRange(widths[narrowest], 1f - step - 1e-4f, 1f);
        // The last width shows that the bubble has begun to swell again after its narrowest point.
        Assert.True(widths[^1] > widths[narrowest] + step);
        for (var i = 1; i < widths.Count; i++)
        {
            Assert.InRange(MathF.Abs(widths[i] - widths[i - 1]), 0f, step + 1e-4f);
        }
    }
}
