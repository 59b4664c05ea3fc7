using System.Security.Cryptography;
using System.Text;

namespace Brewdrop.Platform;

/// <summary>
/// Decrypts launch tokens under one key and IV with one AES context kept from token to token, so a launch makes no
/// AES object or native context of its own. Not thread-safe: one thread decrypts with it.
/// </summary>
public sealed class TokenDecryptor : IDisposable
{
    private readonly ICryptoTransform transform;

    private TokenDecryptor(string key, string iv)
    {
        using var aes = Aes.Create();
        aes.Mode = CipherMode.CBC;
        aes.Padding = PaddingMode.Zeros;
        transform = aes.CreateDecryptor(Encoding.ASCII.GetBytes(key), Encoding.ASCII.GetBytes(iv));
    }

    /// <summary>A decryptor for the key and IV, each ASCII text of one character per byte (32 and 16 of them); null when either is unusable.</summary>
    public static TokenDecryptor? For(string key, string iv) =>
        IsAscii(key, TokenCipher.KeyCharacters) && IsAscii(iv, TokenCipher.BlockBytes) ? new TokenDecryptor(key, iv) : null;

    /// <summary>The Base64 cipher text decrypted, one character per byte, with the padding left on; null when it is not whole blocks of Base64.</summary>
    public string? Decrypt(string cipherText)
    {
        ArgumentNullException.ThrowIfNull(cipherText);
        var bytes = new byte[(cipherText.Length * 3 / 4) + 3];
        if (!Convert.TryFromBase64String(cipherText, bytes, out var length) || length == 0 || length % TokenCipher.BlockBytes != 0)
        {
            return null;
        }

        // A final block puts the context back on the IV, so each token decrypts on its own.
        var plain = transform.TransformFinalBlock(bytes, 0, length);

        // One character per byte, and a byte above ASCII keeps its value: read as ASCII it would pass for a printable '?'.
        return Encoding.Latin1.GetString(plain);
    }

    /// <summary>Frees the AES context.</summary>
    public void Dispose() => transform.Dispose();

    private static bool IsAscii(string text, int length) => text.Length == length && Ascii.IsValid(text);
}
