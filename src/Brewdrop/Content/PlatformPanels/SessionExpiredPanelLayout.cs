using System.Numerics;
using Brewdrop.Content.Screens;
using Brewdrop.Engine.Core;
using Brewdrop.Platform;

namespace Brewdrop.Content.PlatformPanels;

/// <summary>The panel of a session the platform no longer honours: the only way on is a new launch from the Zuvo app.</summary>
internal static class SessionExpiredPanelLayout
{
    /// <summary>Builds the panel, hidden, and hands it to the link.</summary>
    public static void Build(ScreenBuilder ui, Transform canvas, GameLinker linker)
    {
        var dialog = DialogLayout.Build(ui, "Session expired panel", canvas, new Vector2(860f, 860f));
        var card = dialog.Card;
        ui.Image("Icon", card, Place.Top(0f, 70f, 150f, 150f), "icon-clock", ScreenPalette.Rose);
        ui.Title("Title", card, Place.Top(0f, 250f, 780f, 100f), PlatformTexts.SessionExpiredTitle, ScreenPalette.TitleSize, ScreenPalette.Cream);
        ui.Words("Hint", card, Place.Top(0f, 390f, 740f, 200f), PlatformTexts.SessionExpiredHint, ScreenPalette.BodySize, ScreenPalette.Lavender);
        ui.Button("Back to Zuvo", card, Place.Top(0f, 640f, 620f, 150f), ButtonStyle.Gold, "icon-home", PlatformTexts.BackToZuvo, linker.LaunchKAVELAppFromPopUp);
        dialog.Panel.SetActive(false);
        linker.sessionExpiredPanel = dialog.Panel;
    }
}
