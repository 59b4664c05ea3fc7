/*
 * Checks how the encrypted token of a link becomes text again. LinkMinter encrypts with the test
 * key, TokenCipher decrypts to whole blocks with the padding still on, and
 * GameLinker.TrimTrailingControl then cuts that padding off. Input that cannot be decrypted gives
 * null instead of an exception.
 */
using System.Text;
using Brewdrop.Platform;

namespace Brewdrop.Tests.Platform;

public sealed class TokenCipherTests
{
    /// <summary>
    /// Sixteen characters fill one block and seventeen spill into a second, so both sides of the
    /// block edge are covered. A trailing tab is lost with the padding because it is a control
    /// character too; one inside the text stays.
    /// </summary>
    [Theory]
    [InlineData("abc", "abc")]
    [InlineData("exactly-16-chars", "exactly-16-chars")]
    [InlineData("seventeen-chars!!", "seventeen-chars!!")]
    [InlineData("ends-with-tab\t", "ends-with-tab")]
    [InlineData("inner\ttab kept", "inner\ttab kept")]
    public void A_token_keeps_exactly_its_printable_characters_once_the_padding_and_trailing_controls_go(string token, string expected)
    {
        var decrypted = TokenCipher.DecryptToken(LinkMinter.Encrypt(token), LinkMinter.Key)!;

        Assert.Equal(0, decrypted.Length % TokenCipher.BlockBytes);
        Assert.StartsWith(token, decrypted, StringComparison.Ordinal);
        Assert.Equal(expected, GameLinker.TrimTrailingControl(decrypted));
    }

    /// <summary>
    /// The limit of one hundred leaves 20 of 120 characters and nothing of exactly 100.
    /// </summary>
    [Theory]
    [InlineData(120, 20)]
    [InlineData(100, 0)]
    [InlineData(16, 0)]
    [InlineData(0, 0)]
    public void At_most_a_hundred_trailing_control_characters_are_removed(int controls, int left)
    {
        var text = new string('\u0001', controls);

        Assert.Equal(left, GameLinker.TrimTrailingControl(text).Length);
    }

    [Fact]
    public void A_decrypted_text_of_control_characters_only_ends_empty()
    {
        var decrypted = TokenCipher.DecryptToken(LinkMinter.Encrypt(new byte[32]), LinkMinter.Key)!;

        Assert.Equal("", GameLinker.TrimTrailingControl(decrypted));
    }

    [Fact]
    public void Bytes_above_ascii_read_as_one_character_each_of_the_same_value()
    {
        // 0xC3 0xA9 would be a single letter in UTF-8; here it must stay two characters.
        var decrypted = TokenCipher.DecryptToken(LinkMinter.Encrypt([0x41, 0xC3, 0xA9, 0x42]), LinkMinter.Key)!;

        Assert.Equal(16, decrypted.Length);
        Assert.Equal("A\u00C3\u00A9B", GameLinker.TrimTrailingControl(decrypted));
    }

    /// <summary>
    /// Besides text that is not base64 and empty text, the rows hold 3 and 17 bytes, neither a
    /// multiple of 16.
    /// </summary>
    [Theory]
    [InlineData("not base64!")]
    [InlineData("QUJD")]
    [InlineData("")]
    [InlineData("QUJDREVGR0hJSktMTU5PUFE=")]
    public void A_token_that_is_not_whole_blocks_of_base64_does_not_decrypt(string cipherText)
    {
        Assert.Null(TokenCipher.DecryptToken(cipherText, LinkMinter.Key));
    }

    /// <summary>
    /// One row has 32 characters but not all ASCII, another is ASCII but 33 long, so length and
    /// character set are both tested.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("short-key")]
    [InlineData("test-link-key-for-brewdrop-32ché")]
    [InlineData("test-link-key-for-brewdrop-32chr+")]
    public void A_key_that_is_not_32_ascii_characters_decrypts_nothing(string key)
    {
        Assert.Null(TokenCipher.DecryptToken(LinkMinter.Encrypt("abc"), key));
    }

    [Fact]
    public void The_iv_is_sixteen_zero_bytes()
    {
        var iv = Encoding.ASCII.GetString(new byte[16]);

        Assert.Equal(TokenCipher.DecryptToken(LinkMinter.Encrypt("abc"), LinkMinter.Key), TokenCipher.DecryptAes(LinkMinter.Key, iv, LinkMinter.Encrypt("abc")));
    }
}
