using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Brewdrop.PlatformServer;

/// <summary>Makes the kavelgame:// link the Zuvo app would open: the player's launch data and their API token, encrypted with the deployment's key.</summary>
public static class LaunchLinkMinter
{
    /// <summary>The link's scheme.</summary>
    public const string Scheme = "kavelgame://";

    /// <summary>The launch link of a player; the key is the deployment's 32 ASCII characters.</summary>
    public static string Mint(StoredPlayer player, string key)
    {
        var query = new (string Key, string Value)[]
        {
            ("my_user_id", Number(player.Id)),
            ("token", EncryptToken(player.ApiToken, key)),
            ("id_game", Number(PlatformRules.GameId)),
            ("life", Number(player.Lives)),
            ("zantik", Number(player.WireZantik)),
            ("high_score", Number(player.HighScore)),
            ("cost", Number(PlatformRules.GameCost)),
        };
        return Scheme + "?" + string.Join('&', query.Select(static p => p.Key + "=" + Uri.EscapeDataString(p.Value)));
    }

    /// <summary>The token as the link carries it: AES-256-CBC with a zero IV and zero padding, in Base64.</summary>
    public static string EncryptToken(string token, string key)
    {
        if (key.Length != 32 || !Ascii.IsValid(key))
        {
            throw new ArgumentException("The deployment's linkTokenKey must be 32 ASCII characters.", nameof(key));
        }

        using var aes = Aes.Create();
        aes.Key = Encoding.ASCII.GetBytes(key);
        var padded = new byte[(Encoding.ASCII.GetByteCount(token) + 15) / 16 * 16];
        Encoding.ASCII.GetBytes(token, padded);
        return Convert.ToBase64String(aes.EncryptCbc(padded, new byte[16], PaddingMode.None));
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
