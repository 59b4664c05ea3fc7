using System.Security.Cryptography;
using System.Text;

namespace Brewdrop.Tests.Platform;

/// <summary>Makes launch links as the platform does: the token AES-256-CBC encrypted under the link key, zero IV, zero padding, Base64.</summary>
internal static class LinkMinter
{
    /// <summary>The key the test links are made with: 32 ASCII characters.</summary>
    public const string Key = "test-link-key-for-brewdrop-32chr";

    /// <summary>The token's bytes encrypted and written as Base64.</summary>
    public static string Encrypt(byte[] plain, string key = Key)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.ASCII.GetBytes(key);
        return Convert.ToBase64String(aes.EncryptCbc(plain, new byte[16], PaddingMode.Zeros));
    }

    /// <summary>The token's text encrypted and written as Base64.</summary>
    public static string Encrypt(string token, string key = Key) => Encrypt(Encoding.ASCII.GetBytes(token), key);

    /// <summary>The query of a complete launch, with some keys replaced or (given null) left out.</summary>
    public static Dictionary<string, string> Query(string token = "tok-12345678", params (string Key, string? Value)[] changes)
    {
        var query = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["my_user_id"] = "42",
            ["token"] = Encrypt(token),
            ["id_game"] = "7",
            ["life"] = "4",
            ["zantik"] = "1250",
            ["high_score"] = "3100",
            ["cost"] = "2",
            ["userthumbnail"] = "https://zuvo.example/p/42.png",
        };
        foreach (var (key, value) in changes)
        {
            if (value == null)
            {
                query.Remove(key);
            }
            else
            {
                query[key] = value;
            }
        }

        return query;
    }

    /// <summary>The query as a kavelgame link, every value percent-encoded.</summary>
    public static string Link(Dictionary<string, string> query) =>
        "kavelgame://?" + string.Join('&', query.Select(pair => Uri.EscapeDataString(pair.Key) + "=" + Uri.EscapeDataString(pair.Value)));
}
