using Brewdrop.Engine.Core;
using Brewdrop.Localisation;

namespace Brewdrop.Game;

/// <summary>One challenge of the list: its identifier, which is also its stored-settings key, its text in each language, and its row on the challenges screen.</summary>
public sealed class ChallengeGame
{
    public string challengeId = "";
    public bool isDone;
    public LanguageTranslation translation = new();
    public GameObject? checkMark;
    public GameObject? backgroundCheck;
}
