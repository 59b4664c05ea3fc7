using Brewdrop.Engine.Ui;
using Brewdrop.Ui;

namespace Brewdrop.Content.Screens;

/// <summary>The end screen: the score of the game, the time played, the best score, and the way back in or out.</summary>
public sealed partial class GameScreens
{
    private const string EndTitle = "PARTIE TERMINÉE";
    private const string EndScoreCaption = "SCORE";
    private const string TimeCaption = "TEMPS";
    private const string RetryLabel = "REJOUER";
    private const string MenuLabel = "MENU";

    private EndParts BuildEndScreen()
    {
        var screen = kit.Layer("End screen", canvas, out var group);
        UiManager.endScreen = screen;
        kit.Shade(screen.Transform, 0.82f);
        var card = kit.Card("Card", screen.Transform, Place.Centre(0f, -40f, 920f, 1180f));

        kit.Words("Title", card.Transform, Place.Top(0f, 60f, 840f, 84f), EndTitle, ScreenPalette.TitleSize, ScreenPalette.Gold);
        kit.Image("Star", card.Transform, Place.Top(0f, 170f, 120f, 120f), "icon-star", ScreenPalette.Gold);
        kit.Words("Score caption", card.Transform, Place.Top(0f, 310f, 600f, 44f), EndScoreCaption, ScreenPalette.CaptionSize, ScreenPalette.Lavender);
        var score = kit.Figures("Score", card.Transform, Place.Top(0f, 356f, 800f, 130f), "0", ScreenPalette.BigScoreSize, ScreenPalette.Cream);

        var time = InfoRow("Time", card.Transform, 510f, "icon-clock", ScreenPalette.Teal, TimeCaption);
        var highscore = InfoRow("Best score", card.Transform, 646f, "icon-trophy", ScreenPalette.Gold, BestScoreCaption);

        var retry = kit.Button("Retry button", card.Transform, Place.Top(0f, 820f, 760f, 136f), ButtonStyle.Gold, "icon-retry", RetryLabel, () =>
        {
            UiManager.Confirm();
            UiManager.Retry();
        });
        var cost = CostBadge(retry);

        kit.Button("Menu button", card.Transform, Place.Top(0f, 986f, 760f, 124f), ButtonStyle.Teal, "icon-home", MenuLabel, () =>
        {
            UiManager.Cancel();
            UiManager.ReturnToMenu();
        });

        return new EndParts(new ScreenLook(group, card.GetComponent<UiRect>()!), score, time, highscore, cost);
    }

    private readonly record struct EndParts(ScreenLook Look, UiText Score, UiText Time, UiText Highscore, GameEnergyCost Cost);
}
