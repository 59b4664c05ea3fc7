/*
 * Checks how tweens shape their progress, by stepping a new scene frame by frame and reading what
 * the tween's setter wrote into a field. Named eases are checked at chosen frames and then for
 * landing on the target, and a keyframe curve is checked against the named ease it replaces. Sixty
 * frames make one second, so frames divided by 60 give the progress of a one-second tween.
 */
using Brewdrop.Engine.Animation;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Tests.Core;
using Brewdrop.Engine.Tweening;

namespace Brewdrop.Engine.Tests.Tweening;

public sealed class EaseTests
{
    private readonly Scene scene = SceneFrames.NewScene();
    private float value;

    public static TheoryData<Ease> AllEases => [.. Enum.GetValues<Ease>()];

    [Theory]
    [InlineData(Ease.Linear, 15, 0.25f)]
    [InlineData(Ease.Linear, 45, 0.75f)]
    [InlineData(Ease.InSine, 30, 0.2928932f)]
    [InlineData(Ease.OutSine, 30, 0.7071068f)]
    [InlineData(Ease.InOutSine, 15, 0.1464466f)]
    [InlineData(Ease.InOutSine, 30, 0.5f)]
    [InlineData(Ease.OutBack, 30, 1.0876975f)]
    [InlineData(Ease.InBack, 30, -0.0876975f)]
    [InlineData(Ease.OutExpo, 30, 0.96875f)]
    [InlineData(Ease.OutQuart, 15, 0.6835938f)]
    [InlineData(Ease.OutQuart, 30, 0.9375f)]
    public void A_tween_follows_its_named_ease(Ease ease, int frames, float expected)
    {
        scene.Tweens.Value(0f, 1f, 1f, v => value = v).SetEase(ease);

        scene.StepFrames(frames);

        Near.Equal(expected, value);
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_ends_exactly_on_the_target(Ease ease)
    {
        value = -2.81f;
        // A quarter of a second is 15 frames, so 20 frames run past the end. The comparison has no
        // tolerance, so a last write that is interpolated rather than the target itself could fail
        // it.
        scene.Tweens.To(() => value, v => value = v, -0.4f, 0.25f).SetEase(ease);

        scene.StepFrames(20);

        Assert.Equal(-0.4f, value);
    }

    [Fact]
    public void A_tween_with_a_curve_follows_the_curve_instead_of_a_named_ease()
    {
        var riseAndSettle = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0.2f));
        // The later SetEase wins. The curve's output scales the range: halfway to the last key it
        // gives 0.6, hence 6, and it ends at 0.2, hence 2 rather than 10.
        scene.Tweens.Value(0f, 10f, 1f, v => value = v).SetEase(Ease.OutExpo).SetEase(riseAndSettle);
        var samples = new List<float>();

        foreach (var frames in new[] { 15, 15, 15, 20 })
        {
            scene.StepFrames(frames);
            samples.Add(value);
        }

        Near.Equal(5f, samples[0]);
        Near.Equal(10f, samples[1]);
        Near.Equal(6f, samples[2]);
        Near.Equal(2f, samples[3]);
    }
}
