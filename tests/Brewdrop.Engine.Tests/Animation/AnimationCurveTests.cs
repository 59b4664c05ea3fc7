/*
 * Checks curve evaluation at keys, between them and outside their range, by building the curve
 * each data row names and comparing one value.
 */
using Brewdrop.Engine.Animation;

namespace Brewdrop.Engine.Tests.Animation;

public sealed class AnimationCurveTests
{
    /// <summary>
    /// The ease rows follow 3t² - 2t³: at 0.25 that is 0.1875 - 0.03125 = 0.15625. Times outside
    /// the keys hold the nearest end value.
    /// </summary>
    public static TheoryData<string, float, float> Cases => new()
    {
        { "linear", 0f, 0f },
        { "linear", 0.25f, 0.25f },
        { "linear", 1f, 1f },
        { "ease", 0.25f, 0.15625f },
        { "ease", 0.5f, 0.5f },
        { "ease", -1f, 0f },
        { "ease", 3f, 1f },

        // Tangents are slopes per unit of time, so a two-second span scales them: 0.125 * 2 * 2 + 0.5 * 2.
        { "sloped", 1f, 1.5f },
        { "sloped", 2f, 2f },
        { "sloped", 3f, 0.5f },
        { "sloped", 4f, -1f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Evaluates_at_keys_between_them_and_beyond_the_ends(string curve, float time, float expected)
    {
        // The first sloped key leaves with slope 2; the others are flat, so time 3 gives the
        // midpoint of 2 and -1.
        var subject = curve switch
        {
            "linear" => AnimationCurve.Linear(),
            "ease" => AnimationCurve.EaseInOut(),
            _ => new AnimationCurve(new Keyframe(0, 0, 0, 2), new Keyframe(2, 2), new Keyframe(4, -1)),
        };

        Assert.Equal(expected, subject.Evaluate(time), 1e-5f);
    }
}
