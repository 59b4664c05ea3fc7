using System.Text.Json.Serialization;

namespace Brewdrop.Platform.Api;

/// <summary>The platform's answer to an end-of-game report; a new one is the answer to an unreadable body.</summary>
public sealed class EndScoreResponse
{
    [JsonPropertyName("success")]
    public bool Success { get; init; }

    /// <summary>Zantik won by this game.</summary>
    [JsonPropertyName("gain")]
    public int Gain { get; init; }

    /// <summary>The player's new balance.</summary>
    [JsonPropertyName("zantik")]
    public int Zantik { get; init; }

    /// <summary>The player's lives now.</summary>
    [JsonPropertyName("life")]
    public int Life { get; init; }

    /// <summary>The reward shown to a player who did not consent to personalised advertising.</summary>
    [JsonPropertyName("full_reward")]
    public int FullReward { get; init; }

    [JsonPropertyName("xp_gained")]
    public int XpGained { get; init; }

    /// <summary>A bonus badge is shown.</summary>
    [JsonPropertyName("revolut_bonus")]
    public bool RevolutBonus { get; init; }
}
