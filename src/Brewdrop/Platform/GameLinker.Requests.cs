namespace Brewdrop.Platform;

/// <summary>The platform's answers about scores and replays.</summary>
public sealed partial class GameLinker
{
    /// <summary>Reports the end of a game; the answer is the offline one: no gains, lives unknown.</summary>
    public void SendGameEndScore(int score, float statsPlay, int revived, int seconds, List<string> challenges)
    {
        if (!playOffline)
        {
            Scene.Log.Info("Scores are sent by the platform client, which this build does not have: the game ends as offline.");
        }

        var manager = ZuvoGameManager.Instance;
        manager?.ShowGameGains(0, 0, true, 0, 0, false);
        if (playerInfo != null)
        {
            playerInfo.playerLife = -1;
        }

        manager?.UpdatePlayerLife(-1, true);
    }

    /// <summary>Asks for a replay token; without the platform none can be granted, so no replay is offered.</summary>
    public void AskReplayToken()
    {
        if (!playOffline)
        {
            Scene.Log.Info("Replay tokens are granted by the platform client, which this build does not have.");
        }

        ZuvoGameManager.Instance?.SetReplayAvailability(false, -1);
    }
}
