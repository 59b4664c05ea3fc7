using System.Text.Json.Serialization;

namespace Brewdrop.Platform.Api;

/// <summary>The body of a replay-token request: who asks, for which game, at which cost.</summary>
public sealed class ReplayTokenRequest
{
    [JsonPropertyName("my_user_id")]
    public int MyUserId { get; init; }

    [JsonPropertyName("idGame")]
    public int IdGame { get; init; }

    [JsonPropertyName("cost")]
    public int Cost { get; init; }
}
