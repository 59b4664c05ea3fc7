/*
 * Checks how the translation manager picks its first language, stores and announces changes, and
 * retexts its tables over several frames. Each test builds a TranslationStage, creates the manager
 * on it and steps enough frames for a pass, which turns one text at creation or change and then
 * one per frame. The first word of each text tells which language it shows.
 */
using Brewdrop.Localisation;

namespace Brewdrop.Tests.Localisation;

public sealed class TranslationManagerTests
{
    /// <summary>
    /// A stored code wins over the phone. The empty name is the invariant culture and gives
    /// English. A stored code that names no language gives English even on a French phone, unlike
    /// SetLanguage, which falls back to French.
    /// </summary>
    [Theory]
    [InlineData(null, "fr-FR", Language.fr)]
    [InlineData(null, "fr-CA", Language.fr)]
    [InlineData(null, "en-US", Language.en)]
    [InlineData(null, "th-TH", Language.en)]
    [InlineData(null, "", Language.en)]
    [InlineData("th", "fr-FR", Language.th)]
    [InlineData("en", "fr-FR", Language.en)]
    [InlineData("fr", "th-TH", Language.fr)]
    [InlineData("xx", "fr-FR", Language.en)]
    public void The_game_starts_in_the_stored_language_else_french_on_a_french_phone_and_english_on_any_other(string? stored, string culture, Language expected)
    {
        using var stage = new TranslationStage(stored);
        var texts = stage.Tables(3);

        stage.Manager(culture, texts);
        stage.Step(5);

        var code = LanguageCodes.NameOf(expected);
        Assert.Equal(expected, stage.SceneLanguage.Current);
        // The choice is written back, so a stored "xx" has become "en" by now.
        Assert.Equal(code, stage.Stored);
        Assert.Equal($"{code} {code} {code}", TranslationStage.Languages(texts));
    }

    [Fact]
    public void A_first_start_in_french_retexts_nothing()
    {
        using var stage = new TranslationStage();
        var texts = stage.Tables(2);
        // Any pass, even one into French, would replace this marker.
        texts[0].text!.Text = "as authored";

        var manager = stage.Manager("fr-FR", texts);
        stage.Step(5);

        Assert.Equal("as authored", texts[0].text!.Text);
        Assert.Equal("fr", manager.appliedLanguage);
    }

    [Fact]
    public void The_screen_texts_turn_one_per_frame_before_the_others()
    {
        using var stage = new TranslationStage("en");
        var uiTexts = stage.Tables(2);
        var meshTexts = stage.Tables(2);

        var manager = stage.Manager("fr-FR", uiTexts, meshTexts);
        // Taken before the first frame, so the first entry shows that creation alone already turns
        // one text.
        var seen = new List<string> { TranslationStage.Languages(uiTexts, meshTexts) };
        for (var frame = 0; frame < 4; frame++)
        {
            stage.Step();
            seen.Add(TranslationStage.Languages(uiTexts, meshTexts));
        }

        // Four texts need creation and three frames. The fourth frame has nothing left to do and
        // must change nothing.
        Assert.Equal(["en fr fr fr", "en en fr fr", "en en en fr", "en en en en", "en en en en"], seen);
        Assert.Equal("en", manager.appliedLanguage);
    }

    /// <summary>
    /// Codes are matched exactly, including case. "1" is here because .NET enum parsing would
    /// accept it as the number of a language.
    /// </summary>
    [Theory]
    [InlineData("xx")]
    [InlineData("")]
    [InlineData("EN")]
    [InlineData("english")]
    [InlineData("1")]
    public void A_name_that_is_no_language_switches_to_french(string name)
    {
        using var stage = new TranslationStage("th");
        var texts = stage.Tables(2);
        var manager = stage.Manager("en-US", texts);
        stage.Step(3);

        manager.SetLanguage(name);
        stage.Step(3);

        Assert.Equal(Language.fr, stage.SceneLanguage.Current);
        Assert.Equal("fr", stage.Stored);
        // Thai was announced at the start. The unknown name is announced as "fr", not as it was
        // passed in.
        Assert.Equal(["th", "fr"], stage.Heard);
        Assert.Equal("fr fr", TranslationStage.Languages(texts));
    }

    /// <summary>
    /// The last case sets the same language twice, which still counts as a change: it is announced
    /// again and restarts the pass.
    /// </summary>
    [Theory]
    [InlineData("th", "en")]
    [InlineData("th", "fr")]
    [InlineData("en", "en")]
    public void A_change_during_a_pass_drops_it_and_the_next_pass_retexts_every_text(string first, string second)
    {
        using var stage = new TranslationStage("fr");
        var texts = stage.Tables(6);
        var manager = stage.Manager("fr-FR", texts);
        // Drops what was heard at the start, so that only the two changes below are compared.
        stage.Heard.Clear();

        manager.SetLanguage(first);
        // Two frames reach three of the six texts, so the second change falls in the middle of the
        // pass.
        stage.Step(2);
        manager.SetLanguage(second);
        stage.Step(8);

        Assert.Equal([first, second], stage.Heard);
        Assert.Equal(string.Join(" ", Enumerable.Repeat(second, 6)), TranslationStage.Languages(texts));
        Assert.Equal(second, manager.appliedLanguage);
    }

    [Fact]
    public void A_table_without_the_language_shows_its_french_and_the_pass_goes_on()
    {
        using var stage = new TranslationStage("fr");
        // In order: complete, without Thai, English only, empty, and Thai listed before French.
        // The last shows that an entry is found by its language and not by its position.
        LanguageTranslation[] texts =
        [
            stage.Table(Language.fr, Language.en, Language.th),
            stage.Table(Language.fr, Language.en),
            stage.Table(Language.en),
            stage.Table(),
            stage.Table(Language.th, Language.fr),
        ];
        texts[2].text!.Text = "kept";
        texts[3].text!.Text = "kept";
        var manager = stage.Manager("fr-FR", texts);

        manager.SetLanguage("th");
        stage.Step(6);

        // The second falls back to French. The third and fourth have neither Thai nor French and
        // keep what they showed, and the fifth still turns, so a gap does not stop the pass.
        Assert.Equal("th fr kept kept th", TranslationStage.Languages(texts));
        Assert.Equal("th", manager.appliedLanguage);
        Assert.Contains("No th text", stage.LogText);
    }
}
