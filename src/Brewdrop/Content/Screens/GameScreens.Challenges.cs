/*
 * Builds the challenges overlay from the entries of ChallengeWords.Create, so the list decides
 * both the number of rows and the card's height. Each entry receives the text, background and tick
 * of its own row, and the filled array is then published through ChallengeRows, which stays empty
 * until the build has run. The returned ScreenLook pairs the layer's group with the card, which
 * the ShowChallenges clip poses.
 */
using Brewdrop.Content.Texts;
using Brewdrop.Engine.Ui;
using Brewdrop.Game;

namespace Brewdrop.Content.Screens;

/// <summary>The challenges overlay: every challenge of the game on its own row, coloured and ticked once done.</summary>
public sealed partial class GameScreens
{
    private const string ChallengesTitle = "DÉFIS";
    private const string ChallengesHint = "Chaque défi compte une fois, dans une partie en ligne.";

    /// <summary>
    /// Rows start 250 units below the card's top, clear of the hint, which ends at 160 + 60 = 220.
    /// A step of 124 over a height of 112 leaves 12 between rows, so change height and step
    /// together.
    /// </summary>
    private const float ChallengeRowTop = 250f;
    private const float ChallengeRowHeight = 112f;
    private const float ChallengeRowStep = 124f;

    /// <summary>The challenges in display order, each wired to its row; the challenge manager keeps them.</summary>
    public ChallengeGame[] ChallengeRows { get; private set; } = [];

    private ScreenLook BuildChallengesScreen()
    {
        var ui = UiManager;
        var screen = kit.Layer("Challenges screen", canvas, out var group);
        ui.challengesScreen = screen;
        kit.Shade(screen.Transform, 0.75f);
        var rows = ChallengeWords.Create();
        // With five rows this gives 250 + 620 + 40 = 910; the last row ends at 250 + 496 + 112 =
        // 858, leaving 52 beneath it.
        var cardHeight = ChallengeRowTop + (rows.Length * ChallengeRowStep) + 40f;
        var card = kit.Card("Card", screen.Transform, Place.Centre(0f, 0f, 940f, cardHeight));

        kit.Title("Title", card.Transform, Place.Top(0f, 56f, 640f, 84f), ChallengesTitle, ScreenPalette.TitleSize, ScreenPalette.Cream);
        kit.Words("Hint", card.Transform, Place.Top(0f, 160f, 760f, 60f), ChallengesHint, ScreenPalette.SmallSize, ScreenPalette.Lavender);
        kit.RoundButton("Close button", card.Transform, Place.TopRight(30f, 30f, 110f, 110f), "icon-close", () =>
        {
            ui.Cancel();
            ui.ShowChallenges(false);
        });

        for (var i = 0; i < rows.Length; i++)
        {
            var row = kit.Image("Challenge " + rows[i].challengeId, card.Transform, Place.Top(0f, ChallengeRowTop + (i * ChallengeRowStep), 860f, ChallengeRowHeight), "round-rect", ScreenPalette.CardRaised);
            var badge = kit.Image("Badge", row.Transform, Place.Left(24f, 72f, 72f), "circle", ScreenPalette.NightDeep.WithAlpha(0.55f));
            var check = kit.Image("Check", badge.Transform, Place.Centre(0f, 0f, 48f, 48f), "icon-check", ScreenPalette.Gold);

            // The challenge manager writes these words in the language in play, so the translators leave them alone.
            rows[i].translation.text = kit.Figures("Text", row.Transform, Place.Inset(124f, 28f), "", ScreenPalette.CaptionSize, ScreenPalette.Cream, TextAlignment.Left);
            rows[i].backgroundCheck = row.GameObject;
            rows[i].checkMark = check.GameObject;
            // Every tick starts hidden; the entry's checkMark reference is what lets it be shown
            // later.
            check.GameObject.SetActive(false);
        }

        ChallengeRows = rows;
        return new ScreenLook(group, card.GetComponent<UiRect>()!);
    }
}
