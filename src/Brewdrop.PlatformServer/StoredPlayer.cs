namespace Brewdrop.PlatformServer;

/// <summary>One player of the stand-in, as its database holds them.</summary>
public sealed record StoredPlayer(int Id, string Name, string ApiToken, int Lives, int Zantik, int HighScore, int Xp, long LastReplayGrant);
