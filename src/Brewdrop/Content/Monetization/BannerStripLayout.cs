using System.Numerics;
using Brewdrop.Content.Screens;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;
using Brewdrop.Monetization.AdNetwork;

namespace Brewdrop.Content.Monetization;

/// <summary>The local test network's banner: a full-width strip at the bottom, over the game but under the platform's panels.</summary>
internal static class BannerStripLayout
{
    /// <summary>Above the game canvas (0), below the platform canvas (10), whose dialogs must cover the banner.</summary>
    public const int SortOrder = 5;

    /// <summary>The strip's height in reference units: a phone banner's 50 points at three pixels a point.</summary>
    public const float Height = 150f;

    private const float BadgeRight = 24f;
    private const float BadgeWidth = 120f;

    /// <summary>Builds the hidden strip, clickable as a banner is, and hands it to the network.</summary>
    public static GameObject Build(ScreenBuilder ui, Scene scene, LocalTestAdNetwork network)
    {
        var canvasObject = scene.CreateObject("Ad Banner Canvas");
        canvasObject.AddComponent<Canvas>().SortOrder = SortOrder;
        canvasObject.AddComponent<UiRect>();

        var fullWidth = new Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, Height));
        // The label keeps clear of the badge at the right end, however long the language makes it.
        var strip = ui.Button("Banner", canvasObject.Transform, fullWidth, new ButtonStyle("round-rect", ScreenPalette.Cream, ScreenPalette.Ink), "icon-ads", MonetizationTexts.BannerText, network.ClickBanner, endSpace: BadgeRight + BadgeWidth - (Height * 0.4f) + 16f);
        var badge = ui.Image("Test badge", strip.Transform, Place.Right(BadgeRight, BadgeWidth, 56f), "pill", ScreenPalette.Gold);
        ui.Words("Text", badge.Transform, Place.Stretch, MonetizationTexts.TestBadge, ScreenPalette.SmallSize, ScreenPalette.Ink);

        strip.GameObject.SetActive(false);
        network.bannerView = strip.GameObject;
        return strip.GameObject;
    }
}
