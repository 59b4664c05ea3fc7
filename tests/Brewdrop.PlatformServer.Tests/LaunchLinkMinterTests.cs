using Brewdrop.Platform;

namespace Brewdrop.PlatformServer.Tests;

public sealed class LaunchLinkMinterTests
{
    [Theory]
    [InlineData("")]
    [InlineData("stand-in-test-key-0123456789abc")]
    [InlineData("stand-in-test-key-0123456789abcde")]
    [InlineData("stand-in-test-key-0123456789abcé")]
    public void A_key_of_anything_but_32_ascii_characters_is_refused(string key)
    {
        var refused = Assert.Throws<ArgumentException>(() => LaunchLinkMinter.EncryptToken("token", key));

        Assert.Equal(("key", "The deployment's linkTokenKey must be 32 ASCII characters. (Parameter 'key')"), (refused.ParamName, refused.Message));
    }

    [Theory]
    [InlineData("a")]
    [InlineData("0123456789abcdef")]
    [InlineData("0123456789abcdef0")]
    [InlineData("0123456789abcdef0123456789abcdef")]
    public void A_token_of_any_length_comes_back_from_the_game_s_cipher_padded_to_whole_blocks(string token)
    {
        var sealedToken = LaunchLinkMinter.EncryptToken(token, StandInServer.Key);

        var bytes = Convert.FromBase64String(sealedToken).Length;
        Assert.Equal((token.Length + 15) / 16 * 16, bytes);
        Assert.Equal(token, TokenCipher.DecryptToken(sealedToken, StandInServer.Key)!.TrimEnd('\0'));
    }
}
