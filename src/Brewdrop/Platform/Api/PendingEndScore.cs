namespace Brewdrop.Platform.Api;

/// <summary>The end of a game as it will be sent to the platform, kept until the platform has it.</summary>
public sealed record PendingEndScore
{
    public int scorePlayer { get; init; }

    public int watchedVideo { get; init; }

    public int timeSpentOnGame { get; init; }

    public float statsPlay { get; init; }

    public List<string> challenges { get; init; } = [];
}
