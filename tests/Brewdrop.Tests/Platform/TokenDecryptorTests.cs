/*
 * Checks that one TokenDecryptor can be reused for many tokens, and that a bad key or iv yields
 * null instead of a decryptor. The reuse test compares its results with TokenCipher.DecryptToken,
 * which is called separately for each text.
 */
using System.Text;
using Brewdrop.Platform;

namespace Brewdrop.Tests.Platform;

public sealed class TokenDecryptorTests
{
    [Fact]
    public void One_decryptor_reads_token_after_token_each_as_on_its_own_also_after_one_it_could_not_read()
    {
        // The unreadable third text sits between good ones, and the first returns at the end, so
        // anything carried over from an earlier call would show.
        string[] cipherTexts =
        [
            LinkMinter.Encrypt("first-token-of-two-blocks-long!!"),
            LinkMinter.Encrypt("abc"),
            "QUJDREVGR0hJSktMTU5PUFE=",
            LinkMinter.Encrypt("seventeen-chars!!"),
            LinkMinter.Encrypt("first-token-of-two-blocks-long!!"),
        ];
        using var decryptor = TokenCipher.DecryptorFor(LinkMinter.Key)!;

        // ToList runs the decryptions here, in order, on the one shared decryptor.
        var decrypted = cipherTexts.Select(decryptor.Decrypt).ToList();

        Assert.Equal(cipherTexts.Select(cipherText => TokenCipher.DecryptToken(cipherText, LinkMinter.Key)), decrypted);
        Assert.Equal(["first-token-of-two-blocks-long!!", "abc", null, "seventeen-chars!!", "first-token-of-two-blocks-long!!"], decrypted.Select(text => text?.TrimEnd('\0')));
    }

    [Theory]
    [InlineData("short-key")]
    [InlineData("test-link-key-for-brewdrop-32ché")]
    public void A_key_that_is_not_32_ascii_characters_gives_no_decryptor(string key)
    {
        Assert.Null(TokenCipher.DecryptorFor(key));
    }

    [Fact]
    public void An_iv_that_is_not_16_ascii_characters_gives_no_decryptor()
    {
        // Fifteen characters, one short of the required length.
        Assert.Null(TokenDecryptor.For(LinkMinter.Key, Encoding.ASCII.GetString(new byte[15])));
    }
}
