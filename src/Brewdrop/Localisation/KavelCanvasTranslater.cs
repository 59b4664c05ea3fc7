using System.Globalization;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Timing;

namespace Brewdrop.Localisation;

/// <summary>
/// Translates the texts of one canvas or panel that the translation manager does not hold: it follows the
/// manager's language changes and re-texts its list one text per frame, in the manager's language.
/// </summary>
public sealed class KavelCanvasTranslater : Component
{
    /// <summary>The language this component was last set to.</summary>
    public Language canvasLanguage = Language.fr;

    /// <summary>The texts of this canvas.</summary>
    public LanguageTranslation[] canvasTexts = [];

    /// <summary>The language whose texts are on screen; the scene is written in French.</summary>
    public string appliedLanguage = nameof(Language.fr);

    /// <summary>The phone's language, read once when the component is created.</summary>
    public CultureInfo systemCulture = CultureInfo.CurrentUICulture;

    /// <summary>The scene's language, which the translation manager chooses and this canvas follows.</summary>
    public GameLanguage language = new();

    private const string PassName = nameof(ApplyTranslations);

    /// <summary>Told the translation manager's language at every change of this component.</summary>
    public event Action<Language>? onCanvasLanguageChanged;

    /// <inheritdoc/>
    protected override void Awake()
    {
        // This early reading knows no Thai: a stored "th" reads as English, which still starts a pass in the manager's language.
        canvasLanguage = StartupLanguage.Code(Scene.Settings, systemCulture) == nameof(Language.fr) ? Language.fr : Language.en;
        SetLanguage(LanguageCodes.NameOf(canvasLanguage));
        language.Changed += SetLanguage;
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => language.Changed -= SetLanguage;

    /// <summary>Switches this canvas; a name that is no language gives French.</summary>
    public void SetLanguage(string languageName)
    {
        canvasLanguage = LanguageCodes.ParseOrFrench(languageName);
        onCanvasLanguageChanged?.Invoke(language.Current);
        StopTask(PassName);
        StartTask(ApplyTranslations(), PassName);
    }

    /// <summary>Re-texts <see cref="canvasTexts"/> in the translation manager's language, one text per frame.</summary>
    public IEnumerator<Wait?> ApplyTranslations()
    {
        if (appliedLanguage == LanguageCodes.NameOf(canvasLanguage))
        {
            yield break;
        }

        // Until the pass ends the texts are mixed, so a change back to the old language re-texts them too.
        appliedLanguage = "";
        foreach (var entry in canvasTexts)
        {
            entry.Show(language.Current, Scene.Log);
            yield return null;
        }

        // What the texts now say, which is the manager's language even when this canvas was set to another at start.
        appliedLanguage = LanguageCodes.NameOf(language.Current);
    }
}
