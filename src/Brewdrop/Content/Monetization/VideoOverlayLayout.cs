/*
 * Builds the object tree of the rewarded video once, then passes the pieces that change during
 * playback to a TestVideoScreen, and that screen to the ad network. The canvas object stays active
 * while the overlay under it starts hidden, so showing the video means switching the overlay and
 * not the canvas. Control comes back through the close button, which calls the network directly.
 * Two parts share the space under the video card, one for the countdown and one for the earned
 * reward, and only the countdown part starts switched on.
 */
using Brewdrop.Content.Screens;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;
using Brewdrop.Engine.Ui;
using Brewdrop.Monetization.AdNetwork;

namespace Brewdrop.Content.Monetization;

/// <summary>The local test network's rewarded video: a canvas above everything, covered by the video while it plays.</summary>
internal static class VideoOverlayLayout
{
    /// <summary>Above the consent dialog, the introduction and the platform canvas: a video covers the whole game.</summary>
    public const int SortOrder = 200;

    /// <summary>
    /// Serves as both the track's width and the full width given to the screen, so a complete fill
    /// ends exactly at the track's edge.
    /// </summary>
    private const float ProgressWidth = 800f;

    /// <summary>Builds the hidden overlay, with its close button bound to the network, and hands it to the network.</summary>
    public static TestVideoScreen Build(ScreenBuilder ui, Scene scene, LocalTestAdNetwork network)
    {
        var canvasObject = scene.CreateObject("Ad Video Canvas");
        canvasObject.AddComponent<Canvas>().SortOrder = SortOrder;
        canvasObject.AddComponent<UiRect>();
        // Sits on the canvas object and not on the overlay, so hiding the overlay leaves this
        // component's own object active.
        var screen = canvasObject.AddComponent<TestVideoScreen>();

        // Opaque and catching the pointer, as a full-screen video is.
        var overlay = ui.Image("Video overlay", canvasObject.Transform, Place.Stretch, null, ScreenPalette.NightDeep, catchesPointer: true).Transform;
        var badge = ui.Image("Test badge", overlay, Place.TopLeft(ScreenPalette.Margin, 56f, 420f, 84f), "pill", ScreenPalette.Gold);
        ui.Title("Text", badge.Transform, Place.Stretch, MonetizationTexts.TestAd, ScreenPalette.CaptionSize, ScreenPalette.Ink);
        // A press goes to the network and hides nothing by itself, so closing early and closing
        // after the reward take the same path.
        ui.RoundButton("Close", overlay, Place.TopRight(ScreenPalette.Margin, 40f, ScreenPalette.RoundButtonSize, ScreenPalette.RoundButtonSize), "icon-close", network.CloseVideo);

        var card = ui.Image("Video", overlay, Place.Centre(0f, -260f, 900f, 760f), "panel-glass", Color.White.WithAlpha(0.9f)).Transform;
        ui.Image("Icon", card, Place.Top(0f, 70f, 220f, 220f), "icon-video", ScreenPalette.Teal);
        ui.Title("Title", card, Place.Top(0f, 320f, 820f, 90f), MonetizationTexts.VideoTitle, ScreenPalette.HeadingSize, ScreenPalette.Cream);
        // Built empty, as are the reward name and the seconds; the screen receives all three below
        // and is where their values are written.
        var placement = ui.Figures("Placement", card, Place.Top(0f, 420f, 820f, 50f), "", ScreenPalette.CaptionSize, ScreenPalette.Lavender);
        var reward = ui.Image("Reward", card, Place.Top(0f, 540f, 620f, 130f), "round-rect", ScreenPalette.CardRaised).Transform;
        ui.Words("Caption", reward, Place.Left(40f, 300f, 60f), MonetizationTexts.RewardCaption, ScreenPalette.CaptionSize, ScreenPalette.Lavender, TextAlignment.Left);
        var rewardName = ui.Figures("Name", reward, Place.Right(40f, 260f, 80f), "", ScreenPalette.HeadingSize, ScreenPalette.Gold, TextAlignment.Right);

        // Starts just under the video card: the card spans -260 ± 380, so -640 to 120, and this
        // part 380 ± 250, so 130 to 630. Making either one taller by more than 20 units makes them
        // overlap.
        var waiting = ui.Node("Waiting", overlay, Place.Centre(0f, 380f, 900f, 500f)).Transform;
        ui.Words("Text", waiting, Place.Top(0f, 0f, 900f, 60f), MonetizationTexts.RewardComing, ScreenPalette.BodySize, ScreenPalette.Lavender);
        var ring = ui.Image("Countdown", waiting, Place.Top(0f, 90f, 240f, 240f), "circle", ScreenPalette.Card);
        var countdown = ui.Figures("Seconds", ring.Transform, Place.Stretch, "", ScreenPalette.BigScoreSize, ScreenPalette.Cream);
        ui.Words("Hint", waiting, Place.Top(0f, 370f, 900f, 56f), MonetizationTexts.EarlyCloseHint, ScreenPalette.CaptionSize, ScreenPalette.Rose);

        // Has the same rectangle as the waiting part, so the two would draw over each other if
        // both were shown.
        var rewarded = ui.Node("Rewarded", overlay, Place.Centre(0f, 380f, 900f, 500f)).Transform;
        ui.Image("Check", rewarded, Place.Top(0f, 40f, 200f, 200f), "icon-check", ScreenPalette.Teal);
        ui.Title("Title", rewarded, Place.Top(0f, 270f, 900f, 90f), MonetizationTexts.RewardEarned, ScreenPalette.HeadingSize, ScreenPalette.Gold);
        ui.Words("Hint", rewarded, Place.Top(0f, 370f, 900f, 56f), MonetizationTexts.CloseToGoOn, ScreenPalette.CaptionSize, ScreenPalette.Lavender);
        rewarded.GameObject.SetActive(false);

        var bar = ui.Image("Progress", overlay, Place.Bottom(0f, 140f, ProgressWidth, 28f), "pill", ScreenPalette.Card).Transform;
        // Starts with no width at the track's left end; widening it to 400 of the 800 units, for
        // instance, covers half the track.
        var fill = ui.Image("Fill", bar, Place.Left(0f, 0f, 28f), "pill", ScreenPalette.Teal);

        // Hidden only once its content is in place, so the children are added under an active
        // parent, as in the platform's dialogs.
        overlay.GameObject.SetActive(false);
        screen.overlay = overlay.GameObject;
        screen.testBadge = badge.GameObject;
        screen.placementText = placement;
        screen.rewardText = rewardName;
        screen.countdownText = countdown;
        screen.waitingPart = waiting.GameObject;
        screen.rewardedPart = rewarded.GameObject;
        screen.progressFill = fill.GetComponent<UiRect>();
        screen.progressWidth = ProgressWidth;
        // Comes after the screen's fields are filled, so the network never holds a screen with
        // parts still missing.
        network.videoScreen = screen;
        return screen;
    }
}
