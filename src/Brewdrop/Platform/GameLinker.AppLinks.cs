using Brewdrop.Platform.Api;

namespace Brewdrop.Platform;

/// <summary>The app links: the store and the platform's pages, leaving the app, and the real clock.</summary>
public sealed partial class GameLinker
{
    private TimeProvider realClock = TimeProvider.System;
    private long startTimestamp = TimeProvider.System.GetTimestamp();

    /// <summary>The real clock the long pause and the platform exchanges' deadlines are measured on, from the moment it is set; the game's time scale does not touch it.</summary>
    public TimeProvider RealClock
    {
        get => realClock;
        set
        {
            realClock = value;
            startTimestamp = value.GetTimestamp();
            PlatformClient = new PlatformHttpClient(value);
        }
    }

    /// <summary>Real seconds since the app started.</summary>
    public float RealTimeSinceStartup => (float)realClock.GetElapsedTime(startTimestamp).TotalSeconds;

    /// <summary>The update panels' button: the game's store page, then the app ends.</summary>
    public void LaunchUpdateApp()
    {
        OpenPage(androidStoreUrl, "store page");
        QuitApp();
    }

    /// <summary>Offline, the platform's download page opens; the app ends in every case.</summary>
    public void LaunchKAVELApp()
    {
        if (playOffline)
        {
            OpenPage(Deployment.platformLinkHost + "/download", "platform's download page");
        }

        QuitApp();
    }

    /// <summary>The platform's page that launches this game, then the app ends.</summary>
    public void LaunchKAVELAppFromPopUp()
    {
        OpenPage(Deployment.platformWebsite + "/app/launchGame?idGame=" + Uri.EscapeDataString(platformGameId), "platform's launch page");
        QuitApp();
    }

    /// <summary>Back to the platform: online the app ends; offline the redirection panel says how to get the platform.</summary>
    public void LaunchRedirectKAVEL()
    {
        if (!playOffline)
        {
            QuitApp();
            return;
        }

        platform?.PlayAnim("Redirection");
        redirectionPanel?.SetActive(true);
    }

    /// <summary>Asks for app-tracking consent; there is none to ask on this platform.</summary>
    public void CheckForIOSAppTrackingConsent()
    {
    }

    /// <summary>Opens the app-tracking window; there is none on this platform.</summary>
    public void LaunchAppTrackingWindows()
    {
    }

    /// <summary>Opens the app-tracking settings; there are none on this platform.</summary>
    public void LaunchAppTrackingSettingsWindows()
    {
    }

    /// <summary>Opens the system's settings of the app; there are none on this platform.</summary>
    public void OpenSettings()
    {
    }

    private void OpenPage(string url, string what)
    {
        if (linkOpener == null || !linkOpener.Open(url))
        {
            Scene.Log.Warn($"The {what} could not be opened: {DiagnosticText.Cut(url)}");
        }
    }
}
