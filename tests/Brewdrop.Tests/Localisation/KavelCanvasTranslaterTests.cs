/*
 * Checks that a canvas translator ends up in the language the translation manager chose, whichever
 * of them exists first, and follows later changes. A pass retexts one text on creation and one
 * more each frame, so the tests step a set number of frames to finish a pass or to interrupt it.
 * The manager gets no texts of its own here; any text that changes was changed by the canvas.
 */
using Brewdrop.Localisation;

namespace Brewdrop.Tests.Localisation;

public sealed class KavelCanvasTranslaterTests
{
    /// <summary>
    /// Five starts, each in both orders, make ten cases. A null stored code leaves the choice to
    /// the phone's culture.
    /// </summary>
    public static TheoryData<string?, string, bool> StartsInEitherOrder()
    {
        var data = new TheoryData<string?, string, bool>();
        foreach (var canvasFirst in new[] { true, false })
        {
            data.Add("th", "fr-FR", canvasFirst);
            data.Add("en", "fr-FR", canvasFirst);
            data.Add("fr", "en-US", canvasFirst);
            data.Add(null, "fr-FR", canvasFirst);
            data.Add(null, "th-TH", canvasFirst);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(StartsInEitherOrder))]
    public void A_canvas_ends_in_the_managers_language_whether_it_is_created_before_or_after_it(string? stored, string culture, bool canvasFirst)
    {
        using var stage = new TranslationStage(stored);
        var texts = stage.Tables(3);

        // Created first, the canvas finishes a pass of its own before the manager chooses the language.
        if (canvasFirst)
        {
            stage.Canvas(culture, texts);
            stage.Step(10);
        }

        stage.Manager(culture);
        stage.Step(10);
        if (!canvasFirst)
        {
            stage.Canvas(culture, texts);
            stage.Step(10);
        }

        // The expected code is read from the shared language and not written in the data, since
        // this test is about agreement; which language is right is tested with the manager.
        var code = LanguageCodes.NameOf(stage.SceneLanguage.Current);
        Assert.Equal($"{code} {code} {code}", TranslationStage.Languages(texts));
    }

    [Fact]
    public void With_french_stored_no_pass_runs_until_the_language_changes()
    {
        using var stage = new TranslationStage("fr");
        var texts = stage.Tables(2);
        // A marker that any pass would overwrite with "fr 1".
        texts[0].text!.Text = "as authored";
        var manager = stage.Manager("en-US");

        var canvas = stage.Canvas("en-US", texts);
        stage.Step(5);
        // French counts as applied although no pass ran, because the texts are authored in French.
        Assert.Equal(("as authored", Language.fr, "fr"), (texts[0].text!.Text, canvas.canvasLanguage, canvas.appliedLanguage));

        manager.SetLanguage("en");
        stage.Step(5);
        Assert.Equal("en en", TranslationStage.Languages(texts));
    }

    [Fact]
    public void A_change_during_a_pass_restarts_it_in_the_new_language()
    {
        using var stage = new TranslationStage("en");
        var texts = stage.Tables(5);
        var manager = stage.Manager("fr-FR");
        var told = new List<Language>();
        var canvas = stage.Canvas("fr-FR", texts, told.Add);
        stage.Step(2);
        // One text turned on creation and one in each of the two frames, so three of five are
        // English and the pass is still open.
        Assert.Equal("en en en fr fr", TranslationStage.Languages(texts));

        manager.SetLanguage("th");
        stage.Step(6);

        Assert.Equal("th th th th th", TranslationStage.Languages(texts));
        Assert.Equal((Language.th, "th"), (canvas.canvasLanguage, canvas.appliedLanguage));
        // The listener hears each language once; the restart does not announce English again.
        Assert.Equal([Language.en, Language.th], told);
    }

    [Fact]
    public void A_destroyed_canvas_no_longer_follows_the_language()
    {
        using var stage = new TranslationStage("fr");
        var texts = stage.Tables(2);
        var manager = stage.Manager("fr-FR");
        var canvas = stage.Canvas("fr-FR", texts);

        stage.Scene.Destroy(canvas.GameObject);
        stage.Step();
        manager.SetLanguage("th");
        stage.Step(3);

        // The texts sit on objects of their own and survive the canvas, so they would turn Thai if
        // it were still subscribed.
        Assert.Equal("fr fr", TranslationStage.Languages(texts));
    }
}
