using Brewdrop.Localisation;

namespace Brewdrop.Game;

/// <summary>One challenge of the list: its identifier, which is also its stored-settings key, and its text in each language.</summary>
public sealed class ChallengeGame
{
    public string challengeId = "";
    public LanguageTranslation translation = new();
}
