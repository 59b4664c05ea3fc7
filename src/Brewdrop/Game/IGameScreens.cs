namespace Brewdrop.Game;

/// <summary>What the game asks of its screens: which one shows, the tutorial, the pause, and the option toggles that show stored choices.</summary>
public interface IGameScreens
{
    /// <summary>True while the pause screen is open.</summary>
    bool IsPauseOpen { get; }

    /// <summary>Raised when the tutorial's panel is closed, by its close button or past its last page.</summary>
    event Action? TutorialClosed;

    /// <summary>Shows the game view: score, dropper and field.</summary>
    void ShowGameView();

    /// <summary>Shows the end view of a game.</summary>
    void ShowEndView();

    /// <summary>Opens the pause screen and pauses the game.</summary>
    void OpenPauseView();

    /// <summary>Shows the tutorial at its first page.</summary>
    void ShowTutorial();

    /// <summary>Closes every screen of a game and goes back to the menu.</summary>
    void ResetAllScreens();

    /// <summary>Plays the screens' move to the menu.</summary>
    void PlayAnimMenuCanvas();

    /// <summary>Shows whether the music is muted on its toggle.</summary>
    void SetupMusicButtons(bool isMuted);

    /// <summary>Shows whether the sound effects are muted on their toggle.</summary>
    void SetupSFXButtons(bool isMuted);

    /// <summary>Shows the personalised-ads choice on its toggle.</summary>
    void SetupCustomAdsButtons(bool isCustom);

    /// <summary>Shows the chosen language on its toggle.</summary>
    void SetupLanguageButtons(string languageCode);

    /// <summary>Shows what one game costs in lives; -1 hides the cost.</summary>
    void SetupEnergyCostGame(int cost);
}
