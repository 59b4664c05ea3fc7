/*
 * Checks that the challenge list matches the ids the game can complete and that its texts follow
 * the game language. The constructor gives every challenge a text object and hands the challenge
 * manager the stage's shared language object. A change made through the translation manager
 * reaches the challenges by that object, while the last test calls the challenge manager directly.
 */
using Brewdrop.Content.Texts;
using Brewdrop.Engine.Ui;
using Brewdrop.Game;
using Brewdrop.Localisation;

namespace Brewdrop.Tests.Localisation;

public sealed class ChallengeLanguageTests : IDisposable
{
    private readonly TranslationStage stage = new("fr");
    private readonly ChallengeManager challenges;

    public ChallengeLanguageTests()
    {
        challenges = stage.Scene.CreateObject("Challenges").AddComponent<ChallengeManager>();
        challenges.allChallenges = ChallengeWords.Create();
        // It must be the same instance the stage's translation manager uses, or the challenges
        // would never hear of a change.
        challenges.language = stage.SceneLanguage;
        foreach (var challenge in challenges.allChallenges)
        {
            challenge.translation.text = stage.Scene.CreateObject(challenge.challengeId).AddComponent<UiText>();
        }
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void The_list_holds_the_games_challenges_in_its_order_each_in_french_english_and_thai()
    {
        var game = stage.Scene.CreateObject("Game").AddComponent<ZuvoMergeGameManager>();
        // With every counter at 1000 all challenges count as completed, so the game returns its
        // whole list of ids. The comparison below is ordered, so a reordered list fails as well.
        game.elementsMerged = game.nbLastElementObtained = game.specialElementsMergedInOneTurn = game.maxMergeInOneTurn = 1000;
        game.maxElementsAttracted = game.maxElementsMergeInBlackHole = 1000;

        Assert.Equal(game.CompletedChallenges(), challenges.allChallenges.Select(c => c.challengeId));
        Assert.All(challenges.allChallenges, c => Assert.Equal(
            [Language.fr, Language.en, Language.th],
            c.translation.languageCodeTexts.Select(e => e.languageCode)));
    }

    [Theory]
    [InlineData("th", Language.th)]
    [InlineData("en", Language.en)]
    [InlineData("xx", Language.fr)]
    public void A_language_change_retexts_every_challenge(string code, Language expected)
    {
        var manager = stage.Manager("fr-FR");
        stage.Step();

        manager.SetLanguage(code);

        // The enum value serves as an index, which works because each table holds French, English
        // and Thai in that order, as the list test checks.
        Assert.All(challenges.allChallenges, c => Assert.Equal(c.translation.languageCodeTexts[(int)expected].textTranslation, c.translation.text!.Text));
    }

    [Fact]
    public void A_code_that_names_no_language_shows_the_french()
    {
        // Thai goes first so that the French seen afterwards comes from the second call and is not
        // left over from the start.
        challenges.UpdateLanguageChallenge("th");
        challenges.UpdateLanguageChallenge("Thai");

        Assert.All(challenges.allChallenges, c => Assert.Equal(c.translation.languageCodeTexts[0].textTranslation, c.translation.text!.Text));
    }
}
