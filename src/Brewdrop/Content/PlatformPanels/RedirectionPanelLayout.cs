using System.Numerics;
using Brewdrop.Content.Screens;
using Brewdrop.Engine.Core;
using Brewdrop.Platform;

namespace Brewdrop.Content.PlatformPanels;

/// <summary>The panel an offline player meets on the way back to the platform: what the Zuvo app gives, and where to get it.</summary>
internal static class RedirectionPanelLayout
{
    /// <summary>Builds the panel, hidden, under the name the "Redirection" state fades, and hands it to the link.</summary>
    public static void Build(ScreenBuilder ui, Transform canvas, GameLinker linker)
    {
        var dialog = DialogLayout.Build(ui, PlatformCanvas.RedirectionPanelName, canvas, new Vector2(860f, 1000f));
        var card = dialog.Card;
        dialog.Heading(ui, "icon-home", ScreenPalette.Teal, PlatformTexts.RedirectionTitle, PlatformTexts.RedirectionHint);
        ui.Button("Get Zuvo", card, Place.Top(0f, 640f, 620f, 150f), ButtonStyle.Teal, "icon-home", PlatformTexts.GetZuvo, linker.LaunchKAVELApp);
        ui.Button("Close", card, Place.Top(0f, 820f, 460f, 110f), ButtonStyle.Quiet, null, PlatformTexts.Close, () => dialog.Panel.SetActive(false));
        dialog.Panel.SetActive(false);
        linker.redirectionPanel = dialog.Panel;
    }
}
