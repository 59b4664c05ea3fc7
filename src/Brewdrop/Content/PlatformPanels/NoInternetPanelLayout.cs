using System.Numerics;
using Brewdrop.Content.Screens;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;
using Brewdrop.Platform;

namespace Brewdrop.Content.PlatformPanels;

/// <summary>The panel of a score kept while the network is missing: try again, or give the score up.</summary>
internal static class NoInternetPanelLayout
{
    /// <summary>Builds the panel, hidden, and hands it to the link.</summary>
    public static void Build(ScreenBuilder ui, Transform canvas, GameLinker linker)
    {
        var dialog = DialogLayout.Build(ui, "No internet panel", canvas, new Vector2(860f, 1000f));
        var card = dialog.Card;
        dialog.Heading(ui, "icon-power", ScreenPalette.Rose, PlatformTexts.NoInternetTitle, PlatformTexts.NoInternetHint);

        // Each button closes the panel; a retry that still finds no network opens it again.
        ui.Button("Retry", card, Place.Top(0f, 630f, 620f, 150f), ButtonStyle.Gold, "icon-retry", PlatformTexts.Retry, () =>
        {
            dialog.Panel.SetActive(false);
            linker.ReSendRequestGameEndScore();
        });
        ui.Button("Give up", card, Place.Top(0f, 810f, 620f, 130f), ButtonStyle.Quiet, "icon-close", PlatformTexts.GiveUp, () =>
        {
            dialog.Panel.SetActive(false);
            linker.GiveUpRequestGameEndScore();
        });
        dialog.Panel.SetActive(false);
        linker.noInternetPanel = dialog.Panel.GetComponent<CanvasGroup>();
    }
}
