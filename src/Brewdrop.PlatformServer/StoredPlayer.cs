namespace Brewdrop.PlatformServer;

/// <summary>One player of the stand-in, as its database holds them; the balance and experience only grow, so they are kept in 64 bits.</summary>
public sealed record StoredPlayer(int Id, string Name, string ApiToken, int Lives, long Zantik, int HighScore, long Xp, long LastReplayGrant)
{
    /// <summary>The balance as the game's records and links carry it, in 32 bits.</summary>
    public int WireZantik => (int)Math.Min(Zantik, int.MaxValue);
}
