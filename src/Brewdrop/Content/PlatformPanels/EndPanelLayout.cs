using System.Numerics;
using Brewdrop.Content.Screens;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;
using Brewdrop.Platform;

namespace Brewdrop.Content.PlatformPanels;

/// <summary>The end-of-game dialog: its revive offer, and its result form while the score is being sent.</summary>
internal static class EndPanelLayout
{
    /// <summary>Builds the hidden dialog, hands it to the manager, and returns it with the button that leaves the revive offer.</summary>
    public static (DialogLayout Dialog, UiButton Leave) Build(ScreenBuilder ui, Transform canvas, ZuvoGameManager manager)
    {
        var dialog = DialogLayout.Build(ui, "End panel", canvas, new Vector2(860f, 800f));
        var card = dialog.Card;

        var revive = ui.Node("Revive part", card, Place.Stretch).Transform;
        ui.Title("Title", revive, Place.Top(0f, 64f, 760f, 120f), PlatformTexts.ReviveTitle, ScreenPalette.ScoreSize, ScreenPalette.Cream);
        ui.Words("Hint", revive, Place.Top(0f, 196f, 760f, 124f), PlatformTexts.ReviveHint, ScreenPalette.BodySize, ScreenPalette.Lavender);

        // Locked until the ad network is up; the indicator below says why. Its row is thin, so the card has no hole where it
        // hides, and it keeps clear of the focus ring round the buttons on either side.
        var watchVideo = ui.Button("Watch video", revive, Place.Top(0f, 350f, 740f, 150f), ButtonStyle.Gold, "icon-video", PlatformTexts.WatchVideo, () => manager.ads?.AskForRevive());
        var videoWait = ui.Node("Video wait indicator", revive, Place.Top(0f, 530f, 740f, 56f));
        ui.Image("Clock", videoWait.Transform, Place.Left(60f, 48f, 48f), "icon-clock", ScreenPalette.Lavender);
        ui.Words("Text", videoWait.Transform, Place.Inset(130f, 20f), PlatformTexts.VideoSoon, ScreenPalette.CaptionSize, ScreenPalette.Lavender, TextAlignment.Left);
        var leave = ui.Button("Leave", revive, Place.Top(0f, 620f, 520f, ScreenPalette.ButtonHeight), ButtonStyle.Rose, null, PlatformTexts.Leave, manager.SendRequestGameEndScore);

        var result = ui.Node("Result part", card, Place.Stretch).Transform;
        ui.Title("Title", result, Place.Top(0f, 120f, 760f, 130f), PlatformTexts.ResultTitle, ScreenPalette.TitleSize, ScreenPalette.Cream);
        BusyDots.Create(ui, result, 0f, 0f);
        ui.Words("Text", result, Place.Centre(0f, 90f, 700f, 80f), PlatformTexts.SendingScore, ScreenPalette.BodySize, ScreenPalette.Lavender);
        result.GameObject.SetActive(false);

        dialog.Panel.SetActive(false);
        manager.endPanel = dialog.Panel;
        manager.revivePart = revive.GameObject;
        manager.resultPart = result.GameObject;
        manager.watchVideoButton = watchVideo;
        manager.videoWaitIndicator = videoWait;

        // The button's own group, which its look dims too; the manager has the last word on it.
        manager.watchVideoGroup = watchVideo.GetComponent<CanvasGroup>() ?? throw new InvalidOperationException("A button has its own canvas group once awake.");
        manager.SetVideoButtonReady(false, true);
        return (dialog, leave);
    }
}
