using Brewdrop.Content.Screens;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;
using Brewdrop.Platform;
using Brewdrop.Ui;

namespace Brewdrop.Content.PlatformPanels;

/// <summary>The card over the end view that shows what the game paid: the balance counting up, the gain, the full reward, the experience and the bonus badge.</summary>
internal static class RewardPanelLayout
{
    private const float CardWidth = 860f;
    private const float CardHeight = 380f;

    // Just above the end card, so its title and star stay in view.
    private const float CardTop = GameScreens.EndCardTop - 24f - CardHeight;

    /// <summary>Builds the hidden panel and the layer the currency flies in, hands them to the manager, and returns what its animator state moves.</summary>
    public static ScreenLook Build(ScreenBuilder ui, Transform canvas, ZuvoGameManager manager)
    {
        // The panel only shows what was won; the pointer passes through to the end view's buttons.
        var panel = ui.Node("Reward panel", canvas, Place.Top(0f, CardTop, CardWidth, CardHeight));
        var group = panel.AddComponent<CanvasGroup>();
        var cardImage = ui.Image("Card", panel.Transform, Place.Centre(0f, 0f, CardWidth, CardHeight), "round-rect", ScreenPalette.Card);
        var card = cardImage.Transform;

        var picture = ui.Image("Player picture", card, Place.TopLeft(28f, 28f, 104f, 104f), LifeBarLayout.NoPictureSprite, LifeBarLayout.NoPictureColor);
        var coin = ui.Image("Coin", card, Place.Top(-170f, 36f, 96f, 96f), "icon-coin", ScreenPalette.Gold);
        manager.zantikCounterText = ui.Figures("Zantik counter", card, Place.Top(90f, 32f, 400f, 104f), "0", ScreenPalette.ScoreSize, ScreenPalette.Gold, TextAlignment.Left);

        var gain = ui.Node("Gain group", card, Place.Top(0f, 160f, 600f, 80f));
        manager.gainText = ui.Figures("Gain text", gain.Transform, Place.Centre(-30f, 0f, 300f, 80f), "", ScreenPalette.HeadingSize, ScreenPalette.Gold);
        // The coins set off from the gain's own coin, leaving the figure readable.
        var flightStart = ui.Image("Coin", gain.Transform, Place.Centre(150f, 0f, 56f, 56f), "icon-coin", ScreenPalette.Gold);
        gain.SetActive(false);

        var fullReward = ui.Node("Full reward group", card, Place.Top(0f, 232f, 720f, 60f));
        ui.Words("Full reward label", fullReward.Transform, Place.Left(0f, 440f, 60f), PlatformTexts.FullReward, ScreenPalette.CaptionSize, ScreenPalette.Lavender, TextAlignment.Left);
        manager.fullRewardText = ui.Figures("Full reward text", fullReward.Transform, Place.Right(0f, 240f, 60f), "", ScreenPalette.BodySize, ScreenPalette.Cream, TextAlignment.Right);
        fullReward.SetActive(false);

        manager.xpText = ui.Figures("Xp text", card, Place.Bottom(0f, 22f, 400f, 56f), "", ScreenPalette.BodySize, ScreenPalette.Lavender);

        var badge = ui.Image("Bonus badge", card, Place.TopRight(24f, 24f, 200f, 72f), "pill", ScreenPalette.Gold).GameObject;
        ui.Image("Star", badge.Transform, Place.Left(14f, 44f, 44f), "icon-star", ScreenPalette.Ink);
        ui.Title("Bonus text", badge.Transform, Place.Inset(64f, 14f), PlatformTexts.Bonus, ScreenPalette.CaptionSize, ScreenPalette.Ink);
        badge.SetActive(false);

        // A game without a gain must not show the last one's.
        panel.AddComponent<HideWhenClosed>().parts = [gain, fullReward];
        panel.SetActive(false);
        var flight = ui.Node("Currency flight", canvas, Place.Stretch);
        flight.SetActive(false);

        manager.profileImages = [.. manager.profileImages, picture];
        manager.rewardPanel = panel;
        manager.gainGroup = gain;
        manager.fullRewardGroup = fullReward;
        manager.bonusBadge = badge;
        manager.flightStart = flightStart.Transform;
        manager.flightTarget = coin.Transform;
        manager.flightParent = flight.Transform;
        return new ScreenLook(group, cardImage.GetComponent<UiRect>()!);
    }
}
