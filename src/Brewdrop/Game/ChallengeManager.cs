using System.Numerics;
using Brewdrop.Audio;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;
using Brewdrop.Engine.Tweening;
using Brewdrop.Engine.Ui;
using Brewdrop.Localisation;

namespace Brewdrop.Game;

/// <summary>
/// Remembers, per device, which challenges are done: a game reports only the challenges it completed
/// for the first time, and they count as done once the platform has accepted the game's score. It keeps
/// the challenges screen in step and celebrates new ones on the challenge-accomplished panel.
/// </summary>
public sealed class ChallengeManager : Component
{
    /// <summary>Seconds the accomplished panel takes to fade in before its check mark pops.</summary>
    public const float PanelFadeSeconds = 0.25f;

    public static ChallengeManager? Instance;

    /// <summary>Every challenge, in display order.</summary>
    public ChallengeGame[] allChallenges = [];
    public GameObject? challengeAccomplishedPanel;
    public Transform? challengeAccomplishedContainer;
    public ObjectTemplate? challengeEntryTemplate;
    public IPlayableTween? checkmarkAnim;

    /// <summary>Plays the sound of a challenge done.</summary>
    public AudioController? audio;
    public bool isFirstChallenge = true;
    public Color colorChallenge = Color.FromHex("#3A2766");
    public Color colorChallengeDone = Color.FromHex("#1F7A72");

    /// <inheritdoc/>
    protected override void Awake() => Instance = this;

    /// <inheritdoc/>
    protected override void Start()
    {
        InitChallenge();
        TranslationManager.onLanguageChanged += UpdateLanguageChallenge;
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        TranslationManager.onLanguageChanged -= UpdateLanguageChallenge;
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>Shows every challenge's stored state and its text in the current language.</summary>
    public void InitChallenge()
    {
        foreach (var challenge in allChallenges)
        {
            var done = CheckPlayerChallengeAlreadyDone(challenge.challengeId);
            challenge.isDone = done;
            challenge.checkMark?.SetActive(done);
            Colour(challenge, done);
            challenge.translation.Show(TranslationManager.currentLanguage, Scene.Log);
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

    /// <summary>Marks the challenges of an accepted game as done and opens the panel that celebrates them.</summary>
    public void ValidChallengesDone(List<string> challengesId)
    {
        ArgumentNullException.ThrowIfNull(challengesId);
        if (challengeAccomplishedContainer != null)
        {
            for (var i = challengeAccomplishedContainer.ChildCount - 1; i >= 0; i--)
            {
                Scene.Destroy(challengeAccomplishedContainer.GetChild(i).GameObject);
            }
        }

        foreach (var id in challengesId)
        {
            ChallengeDone(id);
        }

        if (challengeAccomplishedPanel == null)
        {
            return;
        }

        var group = challengeAccomplishedPanel.GetComponent<CanvasGroup>();
        if (group != null)
        {
            group.Alpha = 0f;
        }

        if (checkmarkAnim != null)
        {
            checkmarkAnim.Transform.LocalScale = Vector2.Zero;
        }

        challengeAccomplishedPanel.SetActive(true);

        // The fade belongs to the panel: closing it for good ends the fade and its pop with it.
        Scene.Tweens.Value(0f, 1f, PanelFadeSeconds, alpha =>
            {
                if (group != null)
                {
                    group.Alpha = alpha;
                }
            })
            .SetEase(Ease.OutExpo)
            .SetLink(challengeAccomplishedPanel)
            .OnComplete(() =>
            {
                checkmarkAnim?.Play();
                audio?.PlayChallengeSound();
            });
    }

    /// <summary>Marks one challenge as done for good on this device and adds it to the accomplished panel.</summary>
    public void ChallengeDone(string id)
    {
        foreach (var challenge in allChallenges)
        {
            if (challenge.challengeId != id)
            {
                continue;
            }

            challenge.isDone = true;
            challenge.checkMark?.SetActive(true);
            Colour(challenge, done: true);
            if (challengeEntryTemplate != null && challengeAccomplishedContainer != null)
            {
                var entry = Scene.Instantiate(challengeEntryTemplate, challengeAccomplishedContainer);
                var label = entry.Transform.GetChild(0).GetChild(0).GameObject.GetComponent<UiText>();
                if (label != null)
                {
                    label.Text = TextOf(challenge, TranslationManager.currentLanguage);
                }
            }
        }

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

    // The entry keeps the words it was made with; a challenge without them shows its French, then its identifier.
    private static string TextOf(ChallengeGame challenge, Language language) =>
        challenge.translation.TryGetText(language, out var text) || challenge.translation.TryGetText(Language.fr, out text) ? text : challenge.challengeId;

    private void Colour(ChallengeGame challenge, bool done)
    {
        if (challenge.backgroundCheck?.GetComponent<UiImage>() is { } image)
        {
            image.Color = done ? colorChallengeDone : colorChallenge;
        }
    }
}
