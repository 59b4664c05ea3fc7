namespace Brewdrop.Game;

/// <summary>What the game and its screens ask of the platform side: its panels (revive, end, no more lives, reward) and the introduction's hand-over.</summary>
public interface IGamePlatform
{
    /// <summary>Too few lives for a game: the no-more-lives panel, while a replay is asked for.</summary>
    void ShowNoMoreLife();

    /// <summary>Shows or hides the reward panel of the end view.</summary>
    void ShowRewardPanel(bool show);

    /// <summary>The first game over: the revive offer.</summary>
    void OfferRevive();

    /// <summary>The game is over: the end panel waits while the score goes to the platform.</summary>
    void ShowGameEnd(int score, float statsPlay, bool revived, int seconds, List<string> challenges);

    /// <summary>Plays one of the platform panels' animator states by name.</summary>
    void PlayAnim(string animName);

    /// <summary>The introduction hands over to the menu.</summary>
    void EndIntroduction();
}
