namespace Brewdrop.PlatformServer;

/// <summary>The stand-in's rules: what a game costs, what a score earns, how often a replay token is granted.</summary>
public static class PlatformRules
{
    /// <summary>Lives one game costs, unless a replay token paid for it.</summary>
    public const int GameCost = 1;

    /// <summary>The game's id on the stand-in.</summary>
    public const int GameId = 1;

    /// <summary>Points per zantik won.</summary>
    public const int PointsPerZantik = 100;

    /// <summary>Most zantik one game earns.</summary>
    public const int MaxGain = 500;

    /// <summary>Points per experience point.</summary>
    public const int PointsPerXp = 20;

    /// <summary>Experience per challenge completed.</summary>
    public const int XpPerChallenge = 10;

    /// <summary>Default seconds between two granted replay tokens of a player.</summary>
    public const int DefaultReplayCooldownSeconds = 120;

    /// <summary>The whole reward of a score.</summary>
    public static int FullReward(int score) => Math.Clamp(score / PointsPerZantik, 0, MaxGain);

    /// <summary>What the player gets: the whole reward with consent to personalised ads, half without.</summary>
    public static int Gain(int score, bool relevantAds) => relevantAds ? FullReward(score) : FullReward(score) / 2;

    /// <summary>Experience of a game.</summary>
    public static int Xp(int score, int challenges) => Math.Max(0, score / PointsPerXp) + (XpPerChallenge * challenges);
}
