using System.Text.Json.Serialization;

namespace Brewdrop.Platform.Api;

/// <summary>The body of an end-of-game report.</summary>
public sealed class EndScoreRequest
{
    private readonly string replayToken = "";
    private readonly IReadOnlyList<string> challenges = [];

    [JsonPropertyName("my_user_id")]
    public int MyUserId { get; init; }

    [JsonPropertyName("idGame")]
    public int IdGame { get; init; }

    /// <summary>1 when the player revived by watching a video in this game, else 0.</summary>
    [JsonPropertyName("ad_watched")]
    public int AdWatched { get; init; }

    [JsonPropertyName("score")]
    public int Score { get; init; }

    /// <summary>Whole seconds played.</summary>
    [JsonPropertyName("elapsed_time")]
    public int ElapsedTime { get; init; }

    /// <summary>The token that paid for this game; empty when lives paid for it.</summary>
    [JsonPropertyName("replay_token")]
    public string ReplayToken { get => replayToken; init => replayToken = value ?? ""; }

    /// <summary>The player consents to personalised advertising.</summary>
    [JsonPropertyName("game_relevant_ads")]
    public bool GameRelevantAds { get; init; }

    /// <summary>Challenges completed for the first time in this game; empty when none.</summary>
    [JsonPropertyName("challenges")]
    public IReadOnlyList<string> Challenges { get => challenges; init => challenges = value ?? []; }
}
