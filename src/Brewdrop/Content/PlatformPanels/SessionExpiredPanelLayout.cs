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
        dialog.Heading(ui, "icon-clock", ScreenPalette.Rose, PlatformTexts.SessionExpiredTitle, PlatformTexts.SessionExpiredHint);
        ui.Button("Back to Zuvo", card, Place.Top(0f, 640f, 620f, 150f), ButtonStyle.Gold, "icon-home", PlatformTexts.BackToZuvo, linker.LaunchKAVELAppFromPopUp);
        dialog.Panel.SetActive(false);
        linker.sessionExpiredPanel = dialog.Panel;
    }
}
