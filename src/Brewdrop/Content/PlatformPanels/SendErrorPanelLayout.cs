using System.Numerics;
using Brewdrop.Content.Screens;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;
using Brewdrop.Platform;

namespace Brewdrop.Content.PlatformPanels;

/// <summary>The panel of a score the platform did not take: the game goes on as an offline one.</summary>
internal static class SendErrorPanelLayout
{
    /// <summary>Builds the panel, hidden, and hands it to the link.</summary>
    public static void Build(ScreenBuilder ui, Transform canvas, GameLinker linker)
    {
        var dialog = DialogLayout.Build(ui, "Send error panel", canvas, new Vector2(860f, 820f));
        var card = dialog.Card;
        dialog.Heading(ui, "icon-trophy", ScreenPalette.Rose, PlatformTexts.SendErrorTitle, PlatformTexts.SendErrorHint);
        ui.Button("Close", card, Place.Top(0f, 630f, 620f, 140f), ButtonStyle.Gold, "icon-check", PlatformTexts.Close, () => dialog.Panel.SetActive(false));
        dialog.Panel.SetActive(false);
        linker.sendErrorPanel = dialog.Panel.GetComponent<CanvasGroup>();
    }
}
