using System.Reflection;
using System.Text;

namespace Brewdrop.Platform.Deployment;

/// <summary>
/// Where this build of the game talks to and what it trusts, set per deployment. The defaults are the safe
/// values of a deployment that set nothing: no platform to reach, no key to read a launch token with.
/// </summary>
public sealed record DeploymentSettings
{
    /// <summary>The platform API address, scheme and host.</summary>
    public string apiHost { get; init; } = "";

    /// <summary>The second API address, taken when <see cref="useAlternateHost"/> is set.</summary>
    public string apiHostAlternate { get; init; } = "";

    /// <summary>Take the second API address.</summary>
    public bool useAlternateHost { get; init; }

    /// <summary>The path segment of every API address.</summary>
    public string apiPath { get; init; } = "api";

    /// <summary>The route of the replay-token and end-score requests.</summary>
    public string gameRoute { get; init; } = "";

    /// <summary>The route of the banner-list request.</summary>
    public string adsRoute { get; init; } = "";

    /// <summary>Characters in <see cref="linkTokenKey"/>, each one byte of the 256-bit key.</summary>
    public const int LinkTokenKeyCharacters = 32;

    /// <summary>The 32 ASCII characters that decrypt the launch token; never logged.</summary>
    public string linkTokenKey { get; init; } = "";

    /// <summary>The game's page on the iOS store.</summary>
    public string iosStoreUrl { get; init; } = "";

    /// <summary>The game's page on the Android store.</summary>
    public string androidStoreUrl { get; init; } = "";

    /// <summary>The id the platform's launch-game address takes.</summary>
    public string platformGameId { get; init; } = "";

    /// <summary>The platform's web site: its launch-game and privacy pages.</summary>
    public string platformWebsite { get; init; } = "";

    /// <summary>The platform's link host: its download page.</summary>
    public string platformLinkHost { get; init; } = "";

    /// <summary>The maker's web site, where the default house banner leads.</summary>
    public string makerWebsite { get; init; } = "";

    /// <summary>The privacy page the consent dialog and the options open.</summary>
    public string privacyUrl { get; init; } = "";

    /// <summary>Multiplier of the end-score consistency check; the game's end statistic takes the same one.</summary>
    public int scoreCheckMultiplier { get; init; }

    /// <summary>Divisor of the end-score consistency check; the game's end statistic takes the same one.</summary>
    public int scoreCheckDivisor { get; init; }

    /// <summary>"auto" to reach the platform when the network is there, "off" to play as if there were none.</summary>
    public string network { get; init; } = "auto";

    // The text form lists every setting but the key, which only says whether it is set: it may end up in a log.
    private bool PrintMembers(StringBuilder builder)
    {
        var first = true;
        foreach (var setting in typeof(DeploymentSettings).GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            var value = setting.Name == nameof(linkTokenKey) ? (linkTokenKey.Length == 0 ? "(none)" : "(set)") : setting.GetValue(this);
            builder.Append(first ? "" : ", ").Append(setting.Name).Append(" = ").Append(value);
            first = false;
        }

        return true;
    }
}
