using System.Globalization;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Diagnostics;
using Brewdrop.Engine.Ui;
using Brewdrop.Localisation;

namespace Brewdrop.Tests.Localisation;

/// <summary>
/// A bare scene for the translators, with one language of the scene that they all share. Its texts are written
/// "fr 1", "en 1", "th 1" and so on, so the language each one shows reads off its first word. It records
/// every language change announced and unloads the scene when disposed.
/// </summary>
internal sealed class TranslationStage : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly StringWriter logText = new();
    private int textCount;

    /// <summary>A scene whose store holds the given language code, or none.</summary>
    public TranslationStage(string? stored = null)
    {
        Scene = new Scene(new SceneOptions { Seed = 3, Log = new Log(LogLevel.Warn, logText) });
        if (stored != null)
        {
            Scene.Settings.SetString("languageCode", stored);
        }

        SceneLanguage.Changed += Record;
    }

    public Scene Scene { get; }

    /// <summary>The scene's language, which the stage's manager chooses and its canvases follow.</summary>
    public GameLanguage SceneLanguage { get; } = new();

    /// <summary>Every code told to the manager's subscribers since the stage was built.</summary>
    public List<string> Heard { get; } = [];

    public string LogText => logText.ToString();

    public string? Stored => Scene.Settings.HasKey("languageCode") ? Scene.Settings.GetString("languageCode") : null;

    /// <summary>Texts that show their French and hold all three languages.</summary>
    public LanguageTranslation[] Tables(int count)
    {
        var tables = new LanguageTranslation[count];
        for (var i = 0; i < count; i++)
        {
            tables[i] = Table(Language.fr, Language.en, Language.th);
        }

        return tables;
    }

    /// <summary>A text that shows its French and holds the given languages only.</summary>
    public LanguageTranslation Table(params Language[] languages)
    {
        var number = (++textCount).ToString(CultureInfo.InvariantCulture);
        var text = Scene.CreateObject("Text " + number).AddComponent<UiText>();
        text.Text = "fr " + number;
        return new LanguageTranslation
        {
            text = text,
            languageCodeTexts = [.. languages.Select(l => new LanguageCodeText(l, LanguageCodes.NameOf(l) + " " + number))],
        };
    }

    public TranslationManager Manager(string culture, LanguageTranslation[]? uiTexts = null, LanguageTranslation[]? meshTexts = null) =>
        Scene.CreateObject("Translation").AddComponent(new TranslationManager
        {
            systemCulture = new CultureInfo(culture),
            uiTexts = uiTexts ?? [],
            meshTexts = meshTexts ?? [],
            language = SceneLanguage,
        });

    /// <summary>A canvas translator over the texts; a listener given hears every language it is told, from its first.</summary>
    public KavelCanvasTranslater Canvas(string culture, LanguageTranslation[] texts, Action<Language>? told = null)
    {
        var canvas = new KavelCanvasTranslater { systemCulture = new CultureInfo(culture), canvasTexts = texts, language = SceneLanguage };
        canvas.onCanvasLanguageChanged += told;
        return Scene.CreateObject("Canvas").AddComponent(canvas);
    }

    /// <summary>The language each text shows, by its first word, separated by spaces.</summary>
    public static string Languages(params LanguageTranslation[][] tables) =>
        string.Join(" ", tables.SelectMany(t => t).Select(t => t.text!.Text.Split(' ')[0]));

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Scene.Step(Frame);
        }
    }

    public void Dispose()
    {
        SceneLanguage.Changed -= Record;
        Scene.Unload();
        logText.Dispose();
    }

    private void Record(string code) => Heard.Add(code);
}
