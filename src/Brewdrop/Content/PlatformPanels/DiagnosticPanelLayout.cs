using Brewdrop.Content.Screens;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;
using Brewdrop.Platform;

namespace Brewdrop.Content.PlatformPanels;

/// <summary>
/// The small panel a refused launch link opens at the foot of the screen: what the link held, line by line,
/// and how a launch link must look. The link's two diagnostic texts are its children.
/// </summary>
internal static class DiagnosticPanelLayout
{
    /// <summary>Builds the panel, hidden, and hands its texts to the link.</summary>
    public static void Build(ScreenBuilder ui, Transform canvas, GameLinker linker)
    {
        var panel = ui.Node("Diagnostic panel", canvas, Place.Bottom(0f, 60f, 1000f, 700f));
        ui.Card("Card", panel.Transform, Place.Stretch, ScreenPalette.NightDeep);
        ui.Title("Title", panel.Transform, Place.Top(-40f, 40f, 800f, 70f), PlatformTexts.LinkRefusedTitle, ScreenPalette.HeadingSize, ScreenPalette.Rose);
        // Clear of the close button and of the focus ring round it.
        ui.Words("Hint", panel.Transform, Place.Top(-60f, 120f, 760f, 90f), PlatformTexts.LinkRefusedHint, ScreenPalette.CaptionSize, ScreenPalette.Lavender);
        ui.RoundButton("Close", panel.Transform, Place.TopRight(24f, 24f, 100f, 100f), "icon-close", () => panel.SetActive(false));
        linker.debugText = ui.Figures("Debug text", panel.Transform, Place.Top(0f, 220f, 920f, 380f), GameLinker.MessageStart, ScreenPalette.SmallSize, ScreenPalette.Cream, TextAlignment.Left);
        linker.debugTextSecondary = ui.Figures("Debug text secondary", panel.Transform, Place.Top(0f, 610f, 920f, 60f), GameLinker.MessageStart, ScreenPalette.SmallSize, ScreenPalette.Lavender, TextAlignment.Left);
        panel.SetActive(false);
    }
}
