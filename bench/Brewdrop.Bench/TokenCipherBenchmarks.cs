using System.Security.Cryptography;
using System.Text;
using BenchmarkDotNet.Attributes;
using Brewdrop.Platform;

namespace Brewdrop.Bench;

/// <summary>What reading one launch token costs: with a new AES context for it, and with the decryptor the game keeps for its key.</summary>
[MemoryDiagnoser]
public class TokenCipherBenchmarks : IDisposable
{
    private const string LinkKey = "bench-link-key-for-brewdrop-32ch";

    private readonly TokenDecryptor kept = TokenCipher.DecryptorFor(LinkKey)!;
    private readonly string cipherText = EncryptToken("tok-12345678");

    /// <summary>A new AES object and context for the one token.</summary>
    [Benchmark(Baseline = true)]
    public string? NewContextPerToken() => TokenCipher.DecryptToken(cipherText, LinkKey);

    /// <summary>The kept decryptor of the deployment's key.</summary>
    [Benchmark]
    public string? KeptDecryptor() => kept.Decrypt(cipherText);

    /// <summary>Frees the kept context.</summary>
    public void Dispose()
    {
        kept.Dispose();
        GC.SuppressFinalize(this);
    }

    private static string EncryptToken(string token)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.ASCII.GetBytes(LinkKey);
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.ASCII.GetBytes(token), new byte[16], PaddingMode.Zeros));
    }
}
