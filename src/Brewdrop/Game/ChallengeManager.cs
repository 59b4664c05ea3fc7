using Brewdrop.Engine.Core;
using Brewdrop.Localisation;

namespace Brewdrop.Game;

/// <summary>
/// Remembers, per device, which challenges are done: a game reports only the challenges it completed
/// for the first time, and they count as done once the platform has accepted the game's score.
/// </summary>
public sealed class ChallengeManager : Component
{
    public static ChallengeManager? Instance;

    /// <summary>Every challenge, in display order.</summary>
    public ChallengeGame[] allChallenges = [];

    /// <inheritdoc/>
    protected override void Awake() => Instance = this;

    /// <inheritdoc/>
    protected override void Start() => TranslationManager.onLanguageChanged += UpdateLanguageChallenge;

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        TranslationManager.onLanguageChanged -= UpdateLanguageChallenge;
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>Removes from the list, in place, every challenge already done, and returns the same list.</summary>
    public List<string> CheckAllPlayerChallenges(List<string> challengesId)
    {
        ArgumentNullException.ThrowIfNull(challengesId);
        var alreadyDone = challengesId.FindAll(CheckPlayerChallengeAlreadyDone);
        foreach (var id in alreadyDone)
        {
            challengesId.Remove(id);
        }

        return challengesId;
    }

    /// <summary>True when the challenge's stored key holds 1.</summary>
    public bool CheckPlayerChallengeAlreadyDone(string id) => Scene.Settings.HasKey(id) && Scene.Settings.GetInt(id) == 1;

    /// <summary>Marks the challenges of an accepted game as done.</summary>
    public void ValidChallengesDone(List<string> challengesId)
    {
        ArgumentNullException.ThrowIfNull(challengesId);
        foreach (var id in challengesId)
        {
            ChallengeDone(id);
        }
    }

    /// <summary>Marks one challenge as done for good on this device.</summary>
    public void ChallengeDone(string id)
    {
        Scene.Settings.SetInt(id, 1);
        Scene.Settings.Save();
    }

    /// <summary>Shows every challenge's text in the language of the code; a code that names no language counts as French.</summary>
    public void UpdateLanguageChallenge(string langcode)
    {
        var language = LanguageCodes.ParseOrFrench(langcode);
        foreach (var challenge in allChallenges)
        {
            challenge.translation.Show(language, Scene.Log);
        }
    }
}
