/*
 * Checks that JuicyPotionBehaviour blinks by swapping an open-eyes image for a closed-eyes one,
 * and starts over when its potion is shown again. The tests record the state of the eyes once a
 * frame. Stretches then cuts the record into runs of equal frames, and Frames turns the expected
 * seconds into frame counts to compare them with.
 */
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;
using Brewdrop.Feedback.Potion;

namespace Brewdrop.Tests.Feedback.Potion;

public sealed class JuicyPotionBehaviourTests : IDisposable
{
    private const float Interval = 2f;

    private readonly FeedbackStage stage = new();
    private readonly GameObject potion;
    private readonly UiImage idle;
    private readonly UiImage blink;
    private readonly JuicyPotionBehaviour juicy;

    public JuicyPotionBehaviourTests()
    {
        potion = stage.Create("Potion");
        idle = stage.Create("Open eyes", potion.Transform).AddComponent<UiImage>();
        blink = stage.Create("Closed eyes", potion.Transform).AddComponent<UiImage>();
        juicy = potion.AddComponent(new JuicyPotionBehaviour { idleImage = idle, blinkImage = blink, blinkInterval = Interval });
    }

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Shut and Open both look at the two images, so with both showing or both hidden neither is
    /// true, and the blink test notices.
    /// </summary>
    private bool Shut => !idle.GameObject.ActiveSelf && blink.GameObject.ActiveSelf;

    private bool Open => idle.GameObject.ActiveSelf && !blink.GameObject.ActiveSelf;

    [Fact]
    public void Blinks_for_0_3_s_first_after_the_interval_then_every_interval_give_or_take_a_second()
    {
        var frames = stage.Watch(20f, () => (Shut, Open));
        Assert.All(frames, f => Assert.NotEqual(f.Shut, f.Open));
        var seen = frames.Select(f => f.Shut).ToList();

        var blinks = Stretches(seen, shut: true);
        var gaps = Stretches(seen, shut: false);
        // Even with the longest gaps, blink n starts at 2 + (n - 1) x 3.3 s, which puts the sixth
        // at 18.5 s, inside the 20.
        Assert.True(blinks.Count >= 6);
        Assert.InRange(gaps[0].Length, Frames(Interval) - 1, Frames(Interval) + 1);
        // The last blink is left out because the end of the recording may cut it short.
        Assert.All(blinks.SkipLast(1), b => Assert.InRange(b.Length, Frames(0.3f) - 1, Frames(0.3f) + 1));
        // The first gap is the exact interval, checked above, and the last run may be cut off. The
        // others last 1 to 3 s, or 60 to 180 frames, give or take one.
        Assert.All(gaps.Skip(1).SkipLast(1), g => Assert.InRange(g.Length, Frames(Interval - 1f) - 1, Frames(Interval + 1f) + 1));
        Assert.True(gaps.Skip(1).Select(g => g.Length).Distinct().Count() > 1);
    }

    [Fact]
    public void Showing_the_potion_again_opens_its_eyes_and_starts_the_blinking_over()
    {
        Assert.True(RunUntil(() => Shut, 3f));
        potion.SetActive(false);
        stage.Run(5f);
        // Five seconds hidden leave the eyes shut, so the blink does not run on while the potion
        // is inactive.
        Assert.True(Shut);

        potion.SetActive(true);
        // No frame is stepped in between: activating the potion opens the eyes at once.
        Assert.True(Open);
        var seen = stage.Watch(Interval + 0.5f, () => Shut);
        // IndexOf gives -1 if no blink was seen, which falls outside the range and fails.
        Assert.InRange(seen.IndexOf(true), Frames(Interval) - 2, Frames(Interval) + 1);
        Assert.True(juicy.IsActiveAndEnabled);
    }

    private static int Frames(float seconds) => (int)MathF.Round(seconds / FeedbackStage.Frame);

    private bool RunUntil(Func<bool> condition, float seconds)
    {
        for (var elapsed = 0f; elapsed < seconds && !condition(); elapsed += FeedbackStage.Frame)
        {
            stage.Scene.Step(FeedbackStage.Frame);
        }

        // Asked once more, so a condition met by the last step still counts.
        return condition();
    }

    // Runs of equal values, as (start frame, length), for the runs of the wanted value.
    private static List<(int Start, int Length)> Stretches(List<bool> seen, bool shut)
    {
        var runs = new List<(int Start, int Length)>();
        // The loop has no step of its own; the inner loop moves i on by at least one, since
        // seen[start] equals itself.
        for (var i = 0; i < seen.Count;)
        {
            var start = i;
            while (i < seen.Count && seen[i] == seen[start])
            {
                i++;
            }

            if (seen[start] == shut)
            {
                runs.Add((start, i - start));
            }
        }

        return runs;
    }
}
