/*
 * Drives the complete game interface through its language toggle and checks after every tap that
 * the current language, the stored code, the toggle's label and all translated texts agree. Open
 * sets the phone's culture and builds the world on the settings screen, and ShowsLanguage does the
 * checking.
 */
using System.Globalization;
using Brewdrop.Engine.Ui;
using Brewdrop.Localisation;
using Brewdrop.Tests.Ui;

namespace Brewdrop.Tests.Localisation;

/// <summary>The whole game switching language from its settings screen, on a phone of a given language.</summary>
public sealed class GameLanguageTests : IDisposable
{
    private const string Toggle = "Settings screen/Card/Language";

    /// <summary>
    /// The UI culture outlives the test, so its value is kept here and put back in Dispose.
    /// </summary>
    private readonly CultureInfo phoneCulture = CultureInfo.CurrentUICulture;
    private UiWorld? world;

    public void Dispose()
    {
        world?.Dispose();
        CultureInfo.CurrentUICulture = phoneCulture;
    }

    /// <summary>
    /// Each list starts with the language the game opens in, then gives one code per tap. A Thai
    /// phone opens in English, since only French phones get their own language.
    /// </summary>
    [Theory]
    [InlineData("fr-FR", "fr en th fr")]
    [InlineData("th-TH", "en th fr en")]
    public void The_language_toggle_steps_through_french_english_and_thai(string culture, string codes)
    {
        Open(culture);
        var expected = codes.Split(' ');
        ShowsLanguage(expected[0]);

        foreach (var code in expected.Skip(1))
        {
            // Only the visible state can be tapped. Child 1 is the first state, child 2 the
            // second.
            world!.Tap(Toggle + (world.Ui.languageOption!.Transform.GetChild(1).GameObject.ActiveSelf ? "/First state" : "/Second state"));
            world.Settle();
            ShowsLanguage(code);
        }
    }

    private void Open(string culture)
    {
        // Set before the world is built, because the start language is chosen from it when nothing
        // is stored.
        CultureInfo.CurrentUICulture = new CultureInfo(culture);
        world = new UiWorld();
        world.Ui.ShowSettings(true);
        world.Settle();
    }

    private void ShowsLanguage(string code)
    {
        var language = LanguageCodes.ParseOrFrench(code);
        var toggle = world!.Ui.languageOption!.Transform;
        // English has the second state to itself, while French and Thai share the first. The step
        // from Thai to French therefore changes only the label.
        var shownState = toggle.GetChild(code == "en" ? 2 : 1);
        var expectedName = code switch { "en" => "ENGLISH", "th" => "ไทย", _ => "FRANÇAIS" };

        Assert.Equal(language, world.Scene.One<TranslationManager>().language.Current);
        Assert.Equal(code, world.Scene.Settings.GetString("languageCode"));
        Assert.True(shownState.GameObject.ActiveSelf);
        Assert.Equal(expectedName, shownState.Find("Label")!.GameObject.GetComponent<UiText>()!.Text);

        var manager = world.Scene.One<TranslationManager>();
        // Gathers the manager's own tables and those of every canvas translator, so a text left
        // behind by either one fails.
        var tables = manager.uiTexts.Concat(manager.meshTexts)
            .Concat(world.Scene.Components.OfType<KavelCanvasTranslater>().SelectMany(c => c.canvasTexts));
        Assert.All(tables, table => Assert.Equal(table.languageCodeTexts[(int)language].textTranslation, table.text!.Text));
    }
}
