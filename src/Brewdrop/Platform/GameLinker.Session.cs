using Brewdrop.Platform.Consent;

namespace Brewdrop.Platform;

/// <summary>The player's session: who plays, online or not, what starting one sets going, and its end after a long pause.</summary>
public sealed partial class GameLinker
{
    public PlayerInfo? playerInfo;
    public bool playOffline;
    public bool isLaunched;
    public bool isFirstPause = true;
    public float firstPauseTime;
    public float sessionTimeout = 10800f;

    private bool hasSession;

    /// <summary>"online" or "offline" once a session has started, "none" before.</summary>
    public string SessionState => !hasSession ? "none" : playOffline ? "offline" : "online";

    /// <summary>Starts the player's session; offline, or when asked to, with the default record.</summary>
    public void StartSession(bool playOffline, bool resetPlayer)
    {
        this.playOffline = playOffline;
        if (resetPlayer || (playOffline && playerInfo == null))
        {
            playerInfo = new PlayerInfo();
            platform?.SetGameCost(-1);
        }

        var session = playerInfo ?? throw new InvalidOperationException("An online session needs the player's launch data.");
        isLaunched = true;
        hasSession = true;
        houseAds?.ResetHouseAds(playOffline);
        platform?.SetPlayerInfo(session, playOffline);
        waitingScreen?.SetActive(false);
        GetComponent<PrivacyConsentFlow>()?.CheckForPlayerPrivacyConsent();
    }

    /// <summary>The offline button: a session without the platform, whatever was launched before.</summary>
    public void ForcePlayingOffline() => StartSession(true, true);

    /// <summary>The system paused (true) or resumed (false) the app: the first pause is remembered, and a resume long after it expires the session.</summary>
    public void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            if (isFirstPause)
            {
                firstPauseTime = RealTimeSinceStartup;
                isFirstPause = false;
            }

            return;
        }

        if (!isFirstPause && firstPauseTime > 0f && RealTimeSinceStartup - firstPauseTime > sessionTimeout)
        {
            sessionExpiredPanel?.SetActive(true);
            Scene.Log.Info("The app came back after a long pause: the session has expired.");
        }
    }
}
