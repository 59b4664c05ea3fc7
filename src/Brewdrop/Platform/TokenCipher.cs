using System.Security.Cryptography;
using System.Text;

namespace Brewdrop.Platform;

/// <summary>
/// Reads the launch link's API token: Base64 text, AES-256 in CBC mode under the deployment's 32-character
/// key, a zero IV and zero-byte padding that decryption leaves in place.
/// </summary>
public static class TokenCipher
{
    /// <summary>Bytes in one AES block; the token's length is a multiple of it.</summary>
    public const int BlockBytes = 16;

    /// <summary>Characters in the key, each one byte of the 256-bit key.</summary>
    public const int KeyCharacters = 32;

    private static readonly string ZeroIv = Encoding.ASCII.GetString(new byte[BlockBytes]);

    /// <summary>The token's text with the padding still on it; null when the token or the key cannot be used.</summary>
    public static string? DecryptToken(string cipherText, string key) => DecryptAes(key, ZeroIv, cipherText);

    /// <summary>The cipher text decrypted with the key and IV given as ASCII text, one character per byte; null when any of them is unusable.</summary>
    public static string? DecryptAes(string key, string iv, string cipherText)
    {
        if (!IsAscii(key, KeyCharacters) || !IsAscii(iv, BlockBytes))
        {
            return null;
        }

        var bytes = new byte[(cipherText.Length * 3 / 4) + 3];
        if (!Convert.TryFromBase64String(cipherText, bytes, out var length) || length == 0 || length % BlockBytes != 0)
        {
            return null;
        }

        using var aes = Aes.Create();
        aes.Key = Encoding.ASCII.GetBytes(key);
        var plain = aes.DecryptCbc(bytes.AsSpan(0, length), Encoding.ASCII.GetBytes(iv), PaddingMode.Zeros);

        // One character per byte, and a byte above ASCII keeps its value: read as ASCII it would pass for a printable '?'.
        return Encoding.Latin1.GetString(plain);
    }

    private static bool IsAscii(string text, int length) => text.Length == length && Ascii.IsValid(text);
}
