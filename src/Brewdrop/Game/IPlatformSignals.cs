namespace Brewdrop.Game;

/// <summary>How the platform side drives the game: a game asked for, the end of the revive offer, a new session, lives, cost and high score.</summary>
public interface IPlatformSignals
{
    /// <summary>The player starts a game from a platform button.</summary>
    event Action? SetupGameAsked;

    /// <summary>The player left the revive offer: the game ends and its score goes out.</summary>
    event Action? EndScoreAsked;

    /// <summary>A new launch arrived during a session: the game goes back to its menu.</summary>
    event Action? GameResetAsked;

    /// <summary>The introduction handed over to the menu.</summary>
    event Action? IntroHandedOver;

    /// <summary>The player's lives, and whether the game plays without counting them.</summary>
    event Action<int, bool>? PlayerLifeSet;

    /// <summary>The lives one game costs; -1 when no cost is shown.</summary>
    event Action<int>? GameCostSet;

    /// <summary>The end of a game was answered: the end view opens with this high score.</summary>
    event Action<int>? EndGamePanelShown;

    /// <summary>The platform's high score of the player, known when a session starts.</summary>
    event Action<int>? HighscoreSet;
}
