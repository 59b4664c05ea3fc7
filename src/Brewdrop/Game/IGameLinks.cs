namespace Brewdrop.Game;

/// <summary>What the screens ask of the platform link: the privacy page, and leaving for the platform app.</summary>
public interface IGameLinks
{
    /// <summary>Opens the privacy page.</summary>
    void RedirectPrivacy();

    /// <summary>Leaves the game for the platform app.</summary>
    void QuitApp();
}
