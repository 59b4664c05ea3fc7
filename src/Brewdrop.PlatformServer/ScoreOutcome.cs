namespace Brewdrop.PlatformServer;

/// <summary>What the stand-in made of one end-of-game report.</summary>
public sealed record ScoreOutcome(bool Accepted, int Gain, int FullReward, int XpGained, bool NewBest, StoredPlayer Player);
