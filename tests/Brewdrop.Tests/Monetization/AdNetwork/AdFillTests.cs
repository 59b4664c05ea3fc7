/*
 * Checks the text form of an ad fill: which words and delays AdFill.TryParse accepts, and what it
 * hands back when it refuses.
 */
using Brewdrop.Monetization.AdNetwork;

namespace Brewdrop.Tests.Monetization.AdNetwork;

public sealed class AdFillTests
{
    [Theory]
    [InlineData("always", true, AdFill.ShortLoadSeconds)]
    [InlineData("never", false, AdFill.ShortLoadSeconds)]
    [InlineData("after:3", true, 3f)]
    [InlineData("after:2.5", true, 2.5f)]
    [InlineData("after:0", true, 0f)]
    public void A_fill_is_always_never_or_after_some_seconds(string text, bool fills, float loadSeconds)
    {
        Assert.True(AdFill.TryParse(text, out var fill));
        Assert.Equal((fills, loadSeconds), (fill.Fills, fill.LoadSeconds));
    }

    /// <summary>
    /// Matching is exact, down to case and spaces. "NaN" and "Infinity" are valid floats to .NET,
    /// so a number that parses is not enough: the delay must also be finite and not negative.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("Always")]
    [InlineData("sometimes")]
    [InlineData("after:")]
    [InlineData("after: 3")]
    [InlineData("after:-1")]
    [InlineData("after:3s")]
    [InlineData("after:2,5")]
    [InlineData("after:NaN")]
    [InlineData("after:Infinity")]
    public void Any_other_text_is_refused_and_leaves_the_default_fill(string? text)
    {
        Assert.False(AdFill.TryParse(text, out var fill));
        // A refusal still sets the out value, to the default.
        Assert.Equal(AdFill.Always, fill);
    }
}
