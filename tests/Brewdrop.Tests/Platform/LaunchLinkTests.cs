using Brewdrop.Platform;

namespace Brewdrop.Tests.Platform;

public sealed class LaunchLinkTests
{
    [Theory]
    [InlineData("kavelgame://?a=1&b=two", "a=1;b=two")]
    [InlineData("KavelGame://launch?a=1", "a=1")]
    [InlineData("kavelgame://?token=ab+cd%2Bef%3D%3D", "token=ab+cd+ef==")]
    [InlineData("kavelgame://?a=%C3%A9t%C3%A9&&b=", "a=été;b=")]
    [InlineData("kavelgame://?flag&a=1#ignored", "flag=;a=1")]
    [InlineData("kavelgame://", "")]
    public void A_well_formed_link_gives_each_key_once_with_its_decoded_value(string link, string expected)
    {
        Assert.True(LaunchLink.TryParse(link, out var query, out var problem), problem);

        Assert.Equal(expected, string.Join(';', query.Select(pair => $"{pair.Key}={pair.Value}")));
    }

    [Theory]
    [InlineData("https://example.com/?a=1", "not a kavelgame")]
    [InlineData("kavelgam://?a=1", "not a kavelgame")]
    [InlineData("no scheme at all", "not a kavelgame")]
    [InlineData("kavelgame://?a=1&a=2", "more than once")]
    [InlineData("kavelgame://?a=%", "percent")]
    [InlineData("kavelgame://?a=%4", "percent")]
    [InlineData("kavelgame://?a=%G1", "percent")]
    [InlineData("kavelgame://?a=%FF", "percent")]
    [InlineData("kavelgame://?%zz=1", "percent")]
    public void A_link_of_another_scheme_a_broken_escape_or_a_repeated_key_is_refused_with_a_reason(string link, string reason)
    {
        Assert.False(LaunchLink.TryParse(link, out var query, out var problem));

        Assert.Empty(query);
        Assert.Contains(reason, problem, StringComparison.Ordinal);
    }

    [Fact]
    public void A_link_longer_than_eight_kilobytes_is_refused_and_one_at_the_limit_is_read()
    {
        var head = "kavelgame://?a=";

        Assert.True(LaunchLink.TryParse(head + new string('x', LaunchLink.MaxLength - head.Length), out _, out _));
        Assert.False(LaunchLink.TryParse(head + new string('x', LaunchLink.MaxLength - head.Length + 1), out _, out var problem));
        Assert.Contains("longer", problem, StringComparison.Ordinal);
    }
}
