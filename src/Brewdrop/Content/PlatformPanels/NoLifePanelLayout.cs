using System.Numerics;
using Brewdrop.Content.Screens;
using Brewdrop.Engine.Core;
using Brewdrop.Monetization;
using Brewdrop.Platform;

namespace Brewdrop.Content.PlatformPanels;

/// <summary>The dialog for a player without enough lives: the replay button, the wait for the platform's answer and the countdown to the next replay.</summary>
internal static class NoLifePanelLayout
{
    private const float CardHeight = 600f;

    /// <summary>Builds the hidden dialog, hands it to the manager, and returns it.</summary>
    public static DialogLayout Build(ScreenBuilder ui, Transform canvas, ZuvoGameManager manager)
    {
        // The card holds only the message, so it looks whole when the platform offers no replay; the replay
        // parts hang below it, and the card sits higher to leave them room.
        var dialog = DialogLayout.Build(ui, "No life panel", canvas, new Vector2(860f, CardHeight), raise: 170f);
        var card = dialog.Card;
        // Closing it gives up a replay video still waited for, so none plays over the menu later.
        ui.RoundButton("Close", card, Place.TopRight(24f, 24f, ScreenPalette.RoundButtonSize, ScreenPalette.RoundButtonSize), "icon-close", () =>
        {
            dialog.Panel.SetActive(false);
            MonetizationManager.Instance?.StopWaitingForAds();
        });

        ui.Title("Title", card, Place.Top(0f, 90f, 600f, 120f), PlatformTexts.NoLivesTitle, ScreenPalette.ScoreSize, ScreenPalette.Cream);
        ui.Image("Heart", card, Place.Top(-70f, 240f, 110f, 110f), "icon-heart", ScreenPalette.Rose);
        manager.lifeTextSecondary = ui.Figures("Life text", card, Place.Top(70f, 240f, 160f, 110f), "0", ScreenPalette.ScoreSize, ScreenPalette.Cream);
        ui.Words("Hint", card, Place.Top(0f, 390f, 740f, 130f), PlatformTexts.NoLivesHint, ScreenPalette.BodySize, ScreenPalette.Lavender);

        // Locked until the platform grants a replay token; the rewarded video then pays for the game.
        manager.replayButton = ui.Button("Replay", card, Below(40f, 620f, 150f), ButtonStyle.Gold, "icon-video", PlatformTexts.Replay, static () => MonetizationManager.Instance?.AskToPlayWithoutEnergy());

        var wait = ui.Node("Replay wait indicator", card, Below(220f, 660f, 120f));
        BusyDots.Create(ui, wait.Transform, 0f, -30f);
        ui.Words("Text", wait.Transform, Place.Top(0f, 60f, 660f, 60f), PlatformTexts.AskingReplay, ScreenPalette.CaptionSize, ScreenPalette.Lavender);
        wait.SetActive(false);

        var countdown = ui.Node("Replay countdown", card, Below(220f, 660f, 140f));
        ui.Words("Label", countdown.Transform, Place.Top(0f, 0f, 660f, 56f), PlatformTexts.NextVideoIn, ScreenPalette.CaptionSize, ScreenPalette.Lavender);
        ui.Image("Clock", countdown.Transform, Place.Top(-110f, 66f, 64f, 64f), "icon-clock", ScreenPalette.Gold);
        manager.replayCountdownText = ui.Figures("Time", countdown.Transform, Place.Top(40f, 62f, 220f, 72f), "00h00", ScreenPalette.HeadingSize, ScreenPalette.Gold);
        countdown.SetActive(false);

        dialog.Panel.SetActive(false);
        manager.noLifePanel = dialog.Panel;
        manager.replayWaitIndicator = wait;
        manager.replayCountdown = countdown;
        return dialog;
    }

    /// <summary>Centred under the card, its top some units below the card's bottom edge.</summary>
    private static Place Below(float gap, float width, float height) => Place.Top(0f, CardHeight + gap, width, height);
}
