/*
 * Holds the word lists to the texts the built canvases really show, and checks what each entry
 * offers per language. The French wording is the key throughout: the canvases are built in French,
 * and lookups go by that text. Adding, removing or rewording a text on a canvas therefore needs
 * the same change in the lists.
 */
using Brewdrop.Content.Monetization;
using Brewdrop.Content.PlatformPanels;
using Brewdrop.Content.Screens;
using Brewdrop.Content.Texts;
using Brewdrop.Engine.Core;
using Brewdrop.Game;
using Brewdrop.Localisation;
using Brewdrop.Monetization;

namespace Brewdrop.Tests.Content.Texts;

public sealed class WordBookTests
{
    [Fact]
    public void The_word_book_holds_exactly_the_texts_of_the_canvases()
    {
        var scene = new Scene(new SceneOptions { Seed = 1 });
        try
        {
            var platform = PlatformCanvas.Build(scene);
            var challengePanel = ChallengePanelLayout.Build(scene, scene.CreateObject("Challenges").AddComponent<ChallengeManager>());
            var onScreen = GameScreens.Build(scene).Texts.Concat(platform.Texts).Concat(MonetizationCanvases.Build(scene, platform, scene.CreateObject("Game").AddComponent<MonetizationManager>()).Texts).Concat(challengePanel)
                .Select(t => t.Text).ToHashSet();
            var listed = Wordings().Select(w => w.Fr).ToHashSet();

            // The two differences together prove the sets equal: the first finds a text on screen
            // without an entry, the second an entry that no canvas uses.
            Assert.Empty(onScreen.Except(listed));
            Assert.Empty(listed.Except(onScreen));
        }
        finally
        {
            scene.Unload();
        }
    }

    public static TheoryData<string> EveryText() => [.. Wordings().Select(w => w.Fr)];

    [Theory]
    [MemberData(nameof(EveryText))]
    public void Every_text_has_an_english_and_a_thai_version(string french)
    {
        // Single also fails if two lists hold the same French text.
        var wording = Wordings().Single(w => w.Fr == french);

        Assert.False(string.IsNullOrWhiteSpace(wording.En));
        // Refuses accented letters, as a French text left in the English column would have, but
        // lets non-ASCII punctuation through.
        Assert.DoesNotContain(wording.En, c => char.IsLetter(c) && c > 127);
        Assert.Contains(wording.Th, c => c is >= '\u0E01' and <= '\u0E5B');
        // The order counts here, with French first.
        Assert.Equal([Language.fr, Language.en, Language.th], wording.Entries().Select(e => e.languageCode));
    }

    [Fact]
    public void A_french_text_listed_twice_is_refused()
    {
        Wording[] twice = [new("JOUER", "PLAY", "เล่น"), new("JOUER", "GO", "ไป")];

        Assert.Throws<Brewdrop.Content.ContentException>(() => new WordBook(twice));
    }

    [Fact]
    public void A_text_the_book_lacks_stays_french_in_every_language()
    {
        var entries = WordBook.Game.EntriesFor("Texte inconnu");

        Assert.Equal([new LanguageCodeText(Language.fr, "Texte inconnu")], entries);
    }

    private static IEnumerable<Wording> Wordings() => ScreenWords.All.Concat(PlatformWords.All).Concat(MonetizationWords.All);
}
