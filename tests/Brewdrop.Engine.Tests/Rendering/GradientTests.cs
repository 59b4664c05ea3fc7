/*
 * Checks that a colour gradient blends colour keys and alpha keys separately, holds the end values
 * outside its keys and refuses bad key lists. The blending cases share one static gradient whose
 * colour and alpha keys sit at different times, so mixing up the two lists would show.
 */
using Brewdrop.Engine.Rendering;

namespace Brewdrop.Engine.Tests.Rendering;

public sealed class GradientTests
{
    // Red, green, blue at 0, 0.5, 1; opaque until 0.2, clear from 0.8. The colour keys carry alphas that must be ignored.
    private static readonly Gradient RedGreenBlue = new(
        [new GradientColorKey(new Color(1, 0, 0, 0.3f), 0f), new GradientColorKey(new Color(0, 1, 0, 0.3f), 0.5f), new GradientColorKey(new Color(0, 0, 1, 0.3f), 1f)],
        [new GradientAlphaKey(1f, 0.2f), new GradientAlphaKey(0f, 0.8f)]);

    /// <summary>
    /// At 0.25 the colour is halfway from red to green, while alpha has gone 0.05 of the 0.6
    /// between its keys: 1 - 0.05 / 0.6 = 0.9167. Times of -3 and 7 give the end values.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 0f, 1f)]
    [InlineData(0.25f, 0.5f, 0.5f, 0f, 0.9166667f)]
    [InlineData(0.5f, 0f, 1f, 0f, 0.5f)]
    [InlineData(0.75f, 0f, 0.5f, 0.5f, 0.0833333f)]
    [InlineData(1f, 0f, 0f, 1f, 0f)]
    [InlineData(-3f, 1f, 0f, 0f, 1f)]
    [InlineData(7f, 0f, 0f, 1f, 0f)]
    public void Colours_and_alphas_blend_between_their_own_keys(float time, float r, float g, float b, float a)
    {
        Approx.Equal(new Color(r, g, b, a), RedGreenBlue.Evaluate(time));
    }

    [Fact]
    public void Keys_at_the_same_time_make_a_hard_edge()
    {
        var black = new Color(0, 0, 0);
        var white = new Color(1, 1, 1);
        var edge = new Gradient(
            [new GradientColorKey(black, 0f), new GradientColorKey(black, 0.5f), new GradientColorKey(white, 0.5f), new GradientColorKey(white, 1f)],
            [new GradientAlphaKey(1f, 0f)]);

        Approx.Equal(black, edge.Evaluate(0.49f));
        // At the shared time itself the later key wins.
        Approx.Equal(white, edge.Evaluate(0.5f));
    }

    /// <summary>
    /// Each row has one fault: no colour keys, no alpha keys, falling times, a time above 1 or a
    /// time below 0.
    /// </summary>
    [Theory]
    [InlineData(new float[0], new[] { 0f })]
    [InlineData(new[] { 0f }, new float[0])]
    [InlineData(new[] { 0.6f, 0.4f }, new[] { 0f })]
    [InlineData(new[] { 0f, 1.5f }, new[] { 0f })]
    [InlineData(new[] { 0f }, new[] { -0.1f })]
    public void Missing_unordered_or_out_of_range_keys_are_refused(float[] colorTimes, float[] alphaTimes)
    {
        var colorKeys = Array.ConvertAll(colorTimes, t => new GradientColorKey(Color.White, t));
        var alphaKeys = Array.ConvertAll(alphaTimes, t => new GradientAlphaKey(1f, t));

        Assert.Throws<ArgumentException>(() => new Gradient(colorKeys, alphaKeys));
    }
}
