using Brewdrop.Content.Screens;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;
using Brewdrop.Engine.Ui;
using Brewdrop.Platform;

namespace Brewdrop.Content.PlatformPanels;

/// <summary>The player's lives and balance along the top of the menu and game screens, or the offline badge when they are unknown.</summary>
internal static class LifeBarLayout
{
    private const float ChipHeight = 96f;
    private const float IconSize = 64f;
    private static readonly Color ChipColor = ScreenPalette.NightDeep.WithAlpha(0.8f);

    /// <summary>Builds both displays and hands them to the manager; the unknown one shows until a session says otherwise.</summary>
    public static void Build(ScreenBuilder ui, Transform canvas, ZuvoGameManager manager)
    {
        var known = ui.Node("Life display", canvas, Place.Stretch);
        var lives = Chip(ui, "Lives", known.Transform, Place.TopLeft(ScreenPalette.Margin, ScreenPalette.Margin, 230f, ChipHeight), "icon-heart", ScreenPalette.Rose);
        manager.lifeText = ui.Figures("Life text", lives, Place.Left(100f, 110f, ChipHeight), "0", ScreenPalette.HeadingSize, ScreenPalette.Cream, TextAlignment.Left);
        var balance = Chip(ui, "Balance", known.Transform, Place.TopRight(ScreenPalette.Margin, ScreenPalette.Margin, 300f, ChipHeight), "icon-coin", ScreenPalette.Gold);
        manager.zantikText = ui.Figures("Zantik text", balance, Place.Left(100f, 180f, ChipHeight), "0", ScreenPalette.HeadingSize, ScreenPalette.Cream, TextAlignment.Left);
        known.SetActive(false);

        var unknown = ui.Node("Life unknown display", canvas, Place.Stretch);
        var offline = Chip(ui, "Offline", unknown.Transform, Place.TopLeft(ScreenPalette.Margin, ScreenPalette.Margin, 330f, ChipHeight), "icon-heart", ScreenPalette.Rose.WithAlpha(0.55f));
        ui.Words("Offline text", offline, Place.Left(100f, 210f, ChipHeight), PlatformTexts.Offline, ScreenPalette.BodySize, ScreenPalette.Lavender, TextAlignment.Left);

        manager.lifeDisplay = known;
        manager.lifeUnknownDisplay = unknown;
    }

    private static Transform Chip(ScreenBuilder ui, string name, Transform parent, Place place, string icon, Color iconColor)
    {
        var chip = ui.Image(name, parent, place, "pill", ChipColor).Transform;
        ui.Image("Icon", chip, Place.Left(18f, IconSize, IconSize), icon, iconColor);
        return chip;
    }
}
