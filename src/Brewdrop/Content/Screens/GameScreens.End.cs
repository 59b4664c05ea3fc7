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

    /// <summary>Where the end card starts, in reference units from the top: under the platform's reward panel.</summary>
    internal const float EndCardTop = 560f;

    private EndParts BuildEndScreen()
    {
        var screen = kit.Layer("End screen", canvas, out var group);
        UiManager.endScreen = screen;
        kit.Shade(screen.Transform, 0.82f);
        // Below the platform's reward panel, which shows over the top of the screen at the same time.
        var card = kit.Card("Card", screen.Transform, Place.Top(0f, EndCardTop, 920f, 1052f));

        kit.Title("Title", card.Transform, Place.Top(0f, 44f, 840f, 84f), EndTitle, ScreenPalette.TitleSize, ScreenPalette.Gold);
        kit.Image("Star", card.Transform, Place.Top(0f, 146f, 96f, 96f), "icon-star", ScreenPalette.Gold);
        kit.Words("Score caption", card.Transform, Place.Top(0f, 256f, 600f, 40f), EndScoreCaption, ScreenPalette.CaptionSize, ScreenPalette.Lavender);
        var score = kit.Figures("Score", card.Transform, Place.Top(0f, 296f, 800f, 124f), "0", ScreenPalette.BigScoreSize, ScreenPalette.Cream);

        var time = InfoRow("Time", card.Transform, 440f, "icon-clock", ScreenPalette.Teal, TimeCaption);
        var highscore = InfoRow("Best score", card.Transform, 572f, "icon-trophy", ScreenPalette.Gold, BestScoreCaption);

        var retry = kit.Button("Retry button", card.Transform, Place.Top(0f, 724f, 760f, 136f), ButtonStyle.Gold, "icon-retry", RetryLabel, () =>
        {
            UiManager.Confirm();
            UiManager.Retry();
        });
        var cost = CostBadge(retry);

        kit.Button("Menu button", card.Transform, Place.Top(0f, 884f, 760f, 124f), ButtonStyle.Teal, "icon-home", MenuLabel, () =>
        {
            UiManager.Cancel();
            UiManager.ReturnToMenu();
        });

        return new EndParts(new ScreenLook(group, card.GetComponent<UiRect>()!), score, time, highscore, cost);
    }

    private readonly record struct EndParts(ScreenLook Look, UiText Score, UiText Time, UiText Highscore, GameEnergyCost Cost);
}
