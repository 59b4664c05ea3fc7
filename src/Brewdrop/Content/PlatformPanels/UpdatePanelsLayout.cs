using System.Numerics;
using Brewdrop.Content.Screens;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;
using Brewdrop.Platform;

namespace Brewdrop.Content.PlatformPanels;

/// <summary>The two update panels: a required update that only leads to the store, and an offered one the player may put off.</summary>
internal static class UpdatePanelsLayout
{
    /// <summary>Builds both panels, hidden, and hands them to the link.</summary>
    public static void Build(ScreenBuilder ui, Transform canvas, GameLinker linker)
    {
        var forced = DialogLayout.Build(ui, "Force update panel", canvas, new Vector2(860f, 900f));
        forced.Heading(ui, "icon-star", ScreenPalette.Gold, PlatformTexts.ForceUpdateTitle, PlatformTexts.ForceUpdateHint);
        ui.Button("Update", forced.Card, Place.Top(0f, 640f, 620f, 150f), ButtonStyle.Gold, "icon-retry", PlatformTexts.Update, linker.LaunchUpdateApp);
        forced.Panel.SetActive(false);

        var offered = DialogLayout.Build(ui, "Soft update panel", canvas, new Vector2(860f, 1000f));
        offered.Heading(ui, "icon-star", ScreenPalette.Gold, PlatformTexts.SoftUpdateTitle, PlatformTexts.SoftUpdateHint);
        ui.Button("Update", offered.Card, Place.Top(0f, 640f, 620f, 150f), ButtonStyle.Gold, "icon-retry", PlatformTexts.Update, linker.LaunchUpdateApp);
        ui.Button("Later", offered.Card, Place.Top(0f, 820f, 460f, 110f), ButtonStyle.Quiet, null, PlatformTexts.Later, () => offered.Panel.SetActive(false));
        offered.Panel.SetActive(false);

        linker.forceUpdatePanel = forced.Panel.GetComponent<CanvasGroup>();
        linker.softUpdatePanel = offered.Panel.GetComponent<CanvasGroup>();
    }
}
