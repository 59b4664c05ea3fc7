/*
 * Builds the pause overlay as a hidden layer: a shade that catches the pointer, then a card with
 * three buttons. The UI manager is given the layer, and the buttons call back into it to close the
 * view, open the settings or give up the game. The layer's group and the card's rectangle go back
 * to the constructor, which passes them on to the animations.
 */
using Brewdrop.Engine.Ui;

namespace Brewdrop.Content.Screens;

/// <summary>The pause screen over the game: resume, settings, or give up.</summary>
public sealed partial class GameScreens
{
    private const string PauseTitle = "PAUSE";
    private const string ResumeLabel = "REPRENDRE";
    private const string SettingsLabel = "RÉGLAGES";
    private const string GiveUpLabel = "ABANDONNER";

    private ScreenLook BuildPauseScreen()
    {
        var screen = kit.Layer("Pause screen", canvas, out var group);
        UiManager.pauseScreen = screen;
        // Added before the card, so it lies under the buttons while it blocks the game.
        kit.Shade(screen.Transform, 0.7f);
        var card = kit.Card("Card", screen.Transform, Place.Centre(0f, 0f, 840f, 760f));

        kit.Title("Title", card.Transform, Place.Top(0f, 64f, 700f, 90f), PauseTitle, ScreenPalette.TitleSize, ScreenPalette.Cream);
        kit.Button("Resume button", card.Transform, Place.Top(0f, 210f, 680f, 136f), ButtonStyle.Gold, "icon-play", ResumeLabel, () =>
        {
            UiManager.Confirm();
            UiManager.ClosePauseView();
        });
        kit.Button("Settings button", card.Transform, Place.Top(0f, 380f, 680f, ScreenPalette.ButtonHeight), ButtonStyle.Teal, "icon-settings", SettingsLabel, () =>
        {
            UiManager.Confirm();
            UiManager.ShowSettings(true);
        });
        kit.Button("Give up button", card.Transform, Place.Top(0f, 540f, 680f, ScreenPalette.ButtonHeight), ButtonStyle.Rose, "icon-quit", GiveUpLabel, () =>
        {
            UiManager.Cancel();
            UiManager.GiveUpGame();
        });

        return new ScreenLook(group, card.GetComponent<UiRect>()!);
    }
}
