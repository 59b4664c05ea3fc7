using System.Globalization;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Timing;

namespace Brewdrop.Localisation;

/// <summary>
/// The language of the game. It is chosen at start from the stored choice or the phone's language, stored
/// when the player picks another, announced to the other translators, and written into this component's
/// own texts one per frame.
/// </summary>
public sealed class TranslationManager : Component
{
    public static TranslationManager? Instance;
    public static Language currentLanguage = Language.fr;

    /// <summary>The texts of the screens, re-texted first.</summary>
    public LanguageTranslation[] uiTexts = [];

    /// <summary>The texts re-texted after <see cref="uiTexts"/>.</summary>
    public LanguageTranslation[] meshTexts = [];

    /// <summary>The language whose texts are on screen; the scene is written in French.</summary>
    public string appliedLanguage = nameof(Language.fr);

    /// <summary>The phone's language, read once when the component is created.</summary>
    public CultureInfo systemCulture = CultureInfo.CurrentUICulture;

    /// <summary>The scene's language, which this manager chooses and announces; <see cref="currentLanguage"/> is kept the same.</summary>
    public GameLanguage language = new();

    private const string PassName = nameof(ApplyTranslations);

    /// <summary>Told the code of the language after every change, in the order of subscription.</summary>
    public static event Action<string>? onLanguageChanged;

    /// <inheritdoc/>
    protected override void Awake()
    {
        Instance = this;
        ParseLanguage(StartupLanguage.Code(Scene.Settings, systemCulture));
        SetLanguage(LanguageCodes.NameOf(language.Current));
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>Switches the game to a language; a name that is no language gives French.</summary>
    public void SetLanguage(string languageName)
    {
        Choose(LanguageCodes.ParseOrFrench(languageName));
        var code = LanguageCodes.NameOf(language.Current);
        Scene.Settings.SetString(StartupLanguage.Key, code);
        language.Announce(code);
        onLanguageChanged?.Invoke(code);

        // A pass under way is dropped; the new one re-texts everything, as the texts count as mixed until a pass ends.
        StopAllTasks();
        StartTask(ApplyTranslations(), PassName);
    }

    /// <summary>Reads a stored or system code: French and Thai by their codes, English for anything else.</summary>
    public void ParseLanguage(string code) => Choose(code switch
    {
        nameof(Language.fr) => Language.fr,
        nameof(Language.th) => Language.th,
        _ => Language.en,
    });

    /// <summary>Re-texts <see cref="uiTexts"/>, then <see cref="meshTexts"/>, one text per frame, then saves the choice.</summary>
    public IEnumerator<Wait?> ApplyTranslations()
    {
        if (appliedLanguage == LanguageCodes.NameOf(language.Current))
        {
            yield break;
        }

        // Until the pass ends the texts are mixed, so a change back to the old language re-texts them too.
        appliedLanguage = "";
        foreach (var entry in uiTexts)
        {
            entry.Show(language.Current, Scene.Log);
            yield return null;
        }

        foreach (var entry in meshTexts)
        {
            entry.Show(language.Current, Scene.Log);
            yield return null;
        }

        appliedLanguage = LanguageCodes.NameOf(language.Current);
        Scene.Settings.Save();
    }

    private void Choose(Language chosen) => currentLanguage = language.Current = chosen;
}
