using Brewdrop.Content.Screens;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;
using Brewdrop.Platform;

namespace Brewdrop.Content.PlatformPanels;

/// <summary>The screen shown until a session starts: the title, the wait for the Zuvo app, and the way to play without it.</summary>
internal sealed class WaitingScreenLayout
{
    private WaitingScreenLayout(GameObject screen, UiButton offline, ScreenLook look)
    {
        Screen = screen;
        Offline = offline;
        Look = look;
    }

    /// <summary>The whole screen, which the link hides when a session starts.</summary>
    public GameObject Screen { get; }

    /// <summary>The button that starts an offline session.</summary>
    public UiButton Offline { get; }

    /// <summary>What its animator state fades and lifts: the content, over a background that stays opaque.</summary>
    public ScreenLook Look { get; }

    /// <summary>Builds the screen, shown, with its buttons bound to the link.</summary>
    public static WaitingScreenLayout Build(ScreenBuilder ui, Transform canvas, GameLinker linker)
    {
        var screen = ui.Image("Waiting screen", canvas, Place.Stretch, null, ScreenPalette.Night, catchesPointer: true).GameObject;
        var content = ui.Node("Content", screen.Transform, Place.Stretch);
        var group = content.AddComponent<CanvasGroup>();
        var card = content.Transform;

        ui.Image("Title", card, Place.Top(0f, 340f, 820f, 410f), "title-logo", ScreenPalette.Cream);
        ui.Title("Waiting text", card, Place.Top(0f, 860f, 920f, 80f), PlatformTexts.WaitingForApp, ScreenPalette.HeadingSize, ScreenPalette.Cream);
        BusyDots.Create(ui, card, 0f, 20f);
        ui.Words("Hint", card, Place.Top(0f, 1030f, 860f, 120f), PlatformTexts.WaitingHint, ScreenPalette.BodySize, ScreenPalette.Lavender);

        var offline = ui.Button("Play offline", card, Place.Top(0f, 1250f, 760f, 180f), ButtonStyle.Gold, "icon-play", PlatformTexts.PlayOffline, linker.ForcePlayingOffline);
        ui.Button("Privacy", card, Place.Bottom(-190f, 90f, 360f, 96f), ButtonStyle.Off, null, PlatformTexts.Privacy, linker.RedirectPrivacy);
        ui.Button("Quit", card, Place.Bottom(190f, 90f, 300f, 96f), ButtonStyle.Rose, "icon-quit", PlatformTexts.Quit, linker.QuitApp);
        return new WaitingScreenLayout(screen, offline, new ScreenLook(group, content.GetComponent<UiRect>()!));
    }
}
