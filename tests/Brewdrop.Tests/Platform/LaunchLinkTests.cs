/*
 * Checks two things done with a launch link: LaunchLink.TryParse turning its text into a query or
 * a reason for refusal, and DiagnosticText.Query turning a query into text fit for a log. The
 * parser tests feed links in and read back the query and the problem text. The diagnostic tests
 * build dictionaries directly, without the parser, so they can hold keys and values a damaged link
 * would give. No state is shared between tests.
 */
using Brewdrop.Platform;

namespace Brewdrop.Tests.Platform;

public sealed class LaunchLinkTests
{
    private const string Cipher = "s+O6DHNY2t1cTovJsMRENA==";

    /// <summary>
    /// Pins the decoding rules: the scheme matches in any case, a host such as "launch" is ignored,
    /// "+" stays a plus instead of becoming a space, an empty part between two "&amp;" is skipped,
    /// a key without "=" gets an empty value, and the fragment is dropped.
    /// </summary>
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

        // Joining in the query's own enumeration order makes the expected text check the order of
        // the keys too.
        Assert.Equal(expected, string.Join(';', query.Select(pair => $"{pair.Key}={pair.Value}")));
    }

    /// <summary>
    /// %FF is a complete escape, but that byte alone is not valid UTF-8, so it is refused like a
    /// cut one. The last case shows that keys are decoded as strictly as values.
    /// </summary>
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

        // The padding is MaxLength less the 15 characters of the head, so this link has exactly
        // MaxLength characters and the next one has one more.
        Assert.True(LaunchLink.TryParse(head + new string('x', LaunchLink.MaxLength - head.Length), out _, out _));
        Assert.False(LaunchLink.TryParse(head + new string('x', LaunchLink.MaxLength - head.Length + 1), out _, out var problem));
        Assert.Contains("longer", problem, StringComparison.Ordinal);
    }

    [Fact]
    public void The_diagnostic_form_of_a_query_is_short_whatever_the_link_holds()
    {
        var query = Enumerable.Range(0, 2000).ToDictionary(i => "k" + i, i => new string('v', 200));
        query[DiagnosticText.TokenKey] = "QUJDREVGR0hJSktMTU5PUA==";

        var text = DiagnosticText.Query(query);

        Assert.True(text.Length < 1000, $"{text.Length} characters");
        // The query holds 2000 made-up keys and the token, 2001 in all, so "1989 more" means that
        // 12 entries were written out.
        Assert.EndsWith(", … 1989 more}", text, StringComparison.Ordinal);
        Assert.Equal("{token=QUJD… (24 chars)}", DiagnosticText.Query(new Dictionary<string, string> { [DiagnosticText.TokenKey] = "QUJDREVGR0hJSktMTU5PUA==" }));
        // The line break in the value shows as a dot, which keeps the text on one line.
        Assert.Equal("{life=b.c}", DiagnosticText.Query(new Dictionary<string, string> { ["life"] = "b\nc" }));
    }

    // What one lost or added character makes of a link: the token's cipher text under another key, or inside another value.
    [Theory]
    [InlineData("tokn", Cipher)]
    [InlineData("oken", Cipher)]
    [InlineData("token" + Cipher, "")]
    [InlineData("my_user_id", "42token=" + Cipher)]
    [InlineData("userthumbnail", "kavelgame://?token=" + Cipher)]
    [InlineData("latest_version", "TOKEN=" + Cipher)]
    [InlineData("PHER" + Cipher, "1")]
    public void The_diagnostic_form_of_a_query_never_shows_more_of_the_token_than_its_mask(string key, string value)
    {
        var text = DiagnosticText.Query(new Dictionary<string, string> { [key] = value });

        // One character more than the mask may show: finding this prefix would mean the cipher
        // text got past the mask, whichever key or value carried it.
        Assert.DoesNotContain(Cipher[..(DiagnosticText.TokenShownCharacters + 1)], text, StringComparison.Ordinal);
        Assert.DoesNotContain(Cipher[^8..], text, StringComparison.Ordinal);
    }
}
