using System.Text.Json.Serialization;

namespace Brewdrop.Platform.Api;

/// <summary>The platform's answer to a replay-token request; a new one is the answer to an unreadable body.</summary>
public sealed class ReplayTokenResponse
{
    private readonly string status = "";
    private readonly string replayToken = "";

    /// <summary>"ok", "refused" or anything else; a JSON null reads as empty.</summary>
    [JsonPropertyName("status")]
    public string Status { get => status; init => status = value ?? ""; }

    /// <summary>The granted token, with "ok"; a JSON null reads as empty.</summary>
    [JsonPropertyName("replay_token")]
    public string ReplayToken { get => replayToken; init => replayToken = value ?? ""; }

    /// <summary>With "refused": seconds until a token can be granted.</summary>
    [JsonPropertyName("seconds_remaining")]
    public int SecondsRemaining { get; init; }
}
