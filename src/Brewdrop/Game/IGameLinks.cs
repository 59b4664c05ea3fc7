namespace Brewdrop.Game;

/// <summary>What the screens ask of the platform link: the privacy page, going back to the platform, and leaving for the platform app.</summary>
public interface IGameLinks
{
    /// <summary>Opens the privacy page.</summary>
    void RedirectPrivacy();

    /// <summary>Back to the platform: online the app ends; offline the redirection panel says how to get the platform.</summary>
    void LaunchRedirectKAVEL();

    /// <summary>Leaves the game for the platform app.</summary>
    void QuitApp();
}
