using System.Numerics;
using Brewdrop.Content.Screens;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;
using Brewdrop.Platform;
using Brewdrop.Ui;

namespace Brewdrop.Content.PlatformPanels;

/// <summary>The dialog for a player without enough lives: the replay button, the wait for the platform's answer and the countdown to the next replay.</summary>
internal static class NoLifePanelLayout
{
    private const float CardWidth = 860f;

    // Under the message: the replay button, then the wait for the platform's answer or the countdown.
    private const float ReplayRowsTop = 510f;
    private const float RowGap = 30f;
    private const float BottomPad = 50f;

    /// <summary>Builds the hidden dialog, hands it to the manager, and returns it.</summary>
    public static DialogLayout Build(ScreenBuilder ui, Transform canvas, ZuvoGameManager manager)
    {
        // The card holds the message and, under it, what the platform's answer shows; it grows and shrinks with them,
        // so it looks whole both with a replay offered and with none.
        var dialog = DialogLayout.Build(ui, "No life panel", canvas, new Vector2(CardWidth, ReplayRowsTop - RowGap + BottomPad));
        var card = dialog.Card;
        // Closing it gives up a replay video still waited for, so none plays over the menu later.
        ui.RoundButton("Close", card, Place.TopRight(24f, 24f, 110f, 110f), "icon-close", () =>
        {
            dialog.Panel.SetActive(false);
            manager.ads?.StopWaitingForAds();
        });

        // Narrow enough to leave the close button and its focus ring their corner.
        ui.Title("Title", card, Place.Top(0f, 100f, 520f, 110f), PlatformTexts.NoLivesTitle, ScreenPalette.ScoreSize, ScreenPalette.Cream);
        ui.Image("Heart", card, Place.Top(-70f, 230f, 110f, 110f), "icon-heart", ScreenPalette.Rose);
        manager.lifeTextSecondary = ui.Figures("Life text", card, Place.Top(70f, 230f, 160f, 110f), "0", ScreenPalette.ScoreSize, ScreenPalette.Cream);
        // Ends a focus ring's reach above the replay button.
        ui.Words("Hint", card, Place.Top(0f, 360f, 740f, 110f), PlatformTexts.NoLivesHint, ScreenPalette.BodySize, ScreenPalette.Lavender);

        // Locked until the platform grants a replay token; the rewarded video then pays for the game.
        manager.replayButton = ui.Button("Replay", card, Row(620f, 150f), ButtonStyle.Gold, "icon-video", PlatformTexts.Replay, () => manager.ads?.AskToPlayWithoutEnergy());

        var wait = ui.Node("Replay wait indicator", card, Row(660f, 120f));
        BusyDots.Create(ui, wait.Transform, 0f, -30f);
        ui.Words("Text", wait.Transform, Place.Top(0f, 60f, 660f, 60f), PlatformTexts.AskingReplay, ScreenPalette.CaptionSize, ScreenPalette.Lavender);
        wait.SetActive(false);

        var countdown = ui.Node("Replay countdown", card, Row(660f, 140f));
        ui.Words("Label", countdown.Transform, Place.Top(0f, 0f, 660f, 56f), PlatformTexts.NextVideoIn, ScreenPalette.CaptionSize, ScreenPalette.Lavender);
        ui.Image("Clock", countdown.Transform, Place.Top(-110f, 66f, 64f, 64f), "icon-clock", ScreenPalette.Gold);
        manager.replayCountdownText = ui.Figures("Time", countdown.Transform, Place.Top(40f, 62f, 220f, 72f), "00h00", ScreenPalette.HeadingSize, ScreenPalette.Gold);
        countdown.SetActive(false);

        card.GameObject.AddComponent(new CardFitsShownRows
        {
            rows = [RectOf(manager.replayButton.GameObject), RectOf(wait), RectOf(countdown)],
            rowsTop = ReplayRowsTop,
            gap = RowGap,
            bottom = BottomPad,
        });
        dialog.Panel.AddComponent<PanelTimer>();
        dialog.Panel.SetActive(false);
        manager.noLifePanel = dialog.Panel;
        manager.replayWaitIndicator = wait;
        manager.replayCountdown = countdown;
        return dialog;
    }

    /// <summary>A row of the replay part, centred; the card places it under the rows shown above it.</summary>
    private static Place Row(float width, float height) => Place.Top(0f, ReplayRowsTop, width, height);

    private static UiRect RectOf(GameObject row) => row.GetComponent<UiRect>()!;
}
