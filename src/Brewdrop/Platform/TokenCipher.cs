using System.Text;
using Brewdrop.Platform.Deployment;

namespace Brewdrop.Platform;

/// <summary>
/// Reads the launch link's API token: Base64 text, AES-256 in CBC mode under the deployment's 32-character
/// key, a zero IV and zero-byte padding that decryption leaves in place. A reader of many tokens under one key
/// keeps a <see cref="DecryptorFor"/> instead.
/// </summary>
public static class TokenCipher
{
    /// <summary>Bytes in one AES block; the token's length is a multiple of it.</summary>
    public const int BlockBytes = 16;

    /// <summary>Characters in the key, each one byte of the 256-bit key.</summary>
    public const int KeyCharacters = DeploymentSettings.LinkTokenKeyCharacters;

    private static readonly string ZeroIv = Encoding.ASCII.GetString(new byte[BlockBytes]);

    /// <summary>The token's text with the padding still on it; null when the token or the key cannot be used.</summary>
    public static string? DecryptToken(string cipherText, string key) => DecryptAes(key, ZeroIv, cipherText);

    /// <summary>The cipher text decrypted with the key and IV given as ASCII text, one character per byte; null when any of them is unusable.</summary>
    public static string? DecryptAes(string key, string iv, string cipherText)
    {
        using var decryptor = TokenDecryptor.For(key, iv);
        return decryptor?.Decrypt(cipherText);
    }

    /// <summary>A decryptor of launch tokens under this key, to keep for many of them; null when the key is not 32 ASCII characters.</summary>
    public static TokenDecryptor? DecryptorFor(string key) => TokenDecryptor.For(key, ZeroIv);
}
