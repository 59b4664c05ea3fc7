using Brewdrop.Content.Screens;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;
using Brewdrop.Engine.Ui;
using Brewdrop.Platform;

namespace Brewdrop.Content.PlatformPanels;

/// <summary>
/// The player's picture, lives and balance in one card at the top left of the menu and game screens, clear
/// of the settings, pause and score, or the offline badge when lives and balance are unknown.
/// </summary>
internal static class LifeBarLayout
{
    private const float CardWidth = 300f;
    private const float CardHeight = 120f;
    private const float PictureSize = 96f;
    private const float IconSize = 44f;
    private const float OfflineHeight = 96f;
    private static readonly Color ChipColor = ScreenPalette.NightDeep.WithAlpha(0.8f);

    /// <summary>The picture's look until the player's own arrives.</summary>
    public static readonly Color NoPictureColor = ScreenPalette.Muted;

    /// <summary>The sprite of a picture place until the player's own arrives.</summary>
    public const string NoPictureSprite = "avatar";

    /// <summary>Builds both displays and hands them to the manager, the picture among the places of the player's picture; the unknown display shows until a session says otherwise.</summary>
    public static void Build(ScreenBuilder ui, Transform canvas, ZuvoGameManager manager)
    {
        var known = ui.Node("Life display", canvas, Place.Stretch);
        var card = ui.Image("Player card", known.Transform, Place.TopLeft(ScreenPalette.Margin, 36f, CardWidth, CardHeight), "pill", ChipColor).Transform;
        var picture = ui.Image("Player picture", card, Place.Left(12f, PictureSize, PictureSize), NoPictureSprite, NoPictureColor);
        manager.lifeText = Line(ui, card, "Lives", 16f, "icon-heart", ScreenPalette.Rose);
        manager.zantikText = Line(ui, card, "Balance", 62f, "icon-coin", ScreenPalette.Gold);
        known.SetActive(false);

        var unknown = ui.Node("Life unknown display", canvas, Place.Stretch);
        var offline = ui.Image("Offline", unknown.Transform, Place.TopLeft(ScreenPalette.Margin, ScreenPalette.Margin, 330f, OfflineHeight), "pill", ChipColor).Transform;
        ui.Image("Icon", offline, Place.Left(18f, 64f, 64f), "icon-heart", ScreenPalette.Rose.WithAlpha(0.55f));
        ui.Words("Offline text", offline, Place.Left(100f, 210f, OfflineHeight), PlatformTexts.Offline, ScreenPalette.BodySize, ScreenPalette.Lavender, TextAlignment.Left);

        manager.lifeDisplay = known;
        manager.lifeUnknownDisplay = unknown;
        manager.profileImages = [.. manager.profileImages, picture];
    }

    // One line right of the picture: an icon and the value the manager writes.
    private static UiText Line(ScreenBuilder ui, Transform card, string name, float top, string icon, Color iconColor)
    {
        var line = ui.Node(name, card, Place.TopLeft(122f, top, CardWidth - 134f, IconSize));
        ui.Image("Icon", line.Transform, Place.Left(0f, IconSize, IconSize), icon, iconColor);
        return ui.Figures("Value", line.Transform, Place.Left(IconSize + 12f, CardWidth - 134f - IconSize - 12f, IconSize + 8f), "0", ScreenPalette.BodySize, ScreenPalette.Cream, TextAlignment.Left);
    }
}
