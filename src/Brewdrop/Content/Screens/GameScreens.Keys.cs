using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Content.Screens;

/// <summary>The keys panel, opened from the settings: what each key and gamepad button does.</summary>
public sealed partial class GameScreens
{
    private const string KeysLink = "Commandes";
    private const string KeysTitle = "TOUCHES";
    private const string KeyboardHeading = "CLAVIER";
    private const string GamepadHeading = "MANETTE";
    private const string AimKeys = "FLÈCHES  ou  A D";
    private const string DropKeys = "ESPACE  ou  ENTRÉE";
    private const string PauseKey = "ÉCHAP";
    private const string FocusKeys = "TAB  ou  FLÈCHES";
    private const string StickKeys = "STICK  ou  CROIX";
    private const string PadDropKey = "A";
    private const string PadPauseKey = "START";
    private const string AimAction = "Viser";
    private const string DropAction = "Lâcher la potion, appuyer sur un bouton";
    private const string PauseAction = "Pause, fermer";
    private const string FocusAction = "Passer d'un bouton à l'autre";

    // The privacy link and this one share a row of the settings card, side by side, the privacy page's longer name
    // on the wider part; the gap between their words leaves room for the focus ring round either.
    private const float PrivacyLinkX = -165f;
    private const float PrivacyLinkWidth = 510f;
    private const float KeysLinkX = 280f;
    private const float KeysLinkWidth = 280f;
    private const float KeyRowHeight = 104f;
    private const float KeyRowStep = 116f;

    private void BuildKeysScreen(Transform settingsCard)
    {
        var ui = UiManager;
        var screen = kit.Layer("Keys screen", canvas, out _);
        ui.keysScreen = screen;
        kit.Shade(screen.Transform, 0.6f);
        var card = kit.Card("Card", screen.Transform, Place.Centre(0f, 0f, 920f, 1250f));
        kit.Title("Title", card.Transform, Place.Top(0f, 60f, 640f, 84f), KeysTitle, ScreenPalette.TitleSize, ScreenPalette.Cream);
        kit.RoundButton("Close button", card.Transform, Place.TopRight(30f, 30f, 110f, 110f), "icon-close", () =>
        {
            ui.Cancel();
            ui.ShowKeys(false);
        });

        var y = 180f;
        kit.Title("Keyboard", card.Transform, Place.Top(0f, y, 800f, 60f), KeyboardHeading, ScreenPalette.CaptionSize, ScreenPalette.Gold);
        y += 70f;
        foreach (var (keys, action) in (ReadOnlySpan<(string, string)>)[(AimKeys, AimAction), (DropKeys, DropAction), (PauseKey, PauseAction), (FocusKeys, FocusAction)])
        {
            KeyRow(card.Transform, y, keys, action);
            y += KeyRowStep;
        }

        y += 20f;
        kit.Title("Gamepad", card.Transform, Place.Top(0f, y, 800f, 60f), GamepadHeading, ScreenPalette.CaptionSize, ScreenPalette.Gold);
        y += 70f;
        foreach (var (keys, action) in (ReadOnlySpan<(string, string)>)[(StickKeys, AimAction), (PadDropKey, DropAction), (PadPauseKey, PauseAction)])
        {
            KeyRow(card.Transform, y, keys, action);
            y += KeyRowStep;
        }

        kit.Button("Keys link", settingsCard, Place.Top(KeysLinkX, PrivacyRowY, KeysLinkWidth, 90f), ButtonStyle.Link, null, KeysLink, () =>
        {
            ui.Confirm();
            ui.ShowKeys(true);
        });
    }

    // The gamepad's own labels read the same in every language.
    private static bool IsKeyName(string keys) => keys is PadDropKey or PadPauseKey;

    /// <summary>A row of the keys panel: the keys on a raised cap at the left, what they do at the right.</summary>
    private void KeyRow(Transform card, float y, string keys, string action)
    {
        var row = kit.Image("Row", card, Place.Top(0f, y, 840f, KeyRowHeight), "round-rect", ScreenPalette.CardRaised);
        var cap = kit.Image("Keys", row.Transform, Place.Left(16f, 330f, 76f), "pill", ScreenPalette.Ink);
        var caption = IsKeyName(keys)
            ? kit.Figures("Caption", cap.Transform, Place.Inset(20f, 20f), keys, ScreenPalette.CaptionSize, ScreenPalette.Cream)
            : kit.Words("Caption", cap.Transform, Place.Inset(20f, 20f), keys, ScreenPalette.CaptionSize, ScreenPalette.Cream);
        caption.Bold = true;
        caption.IsLabel = true;
        kit.Words("Action", row.Transform, Place.Left(366f, 450f, 90f), action, ScreenPalette.CaptionSize, ScreenPalette.Lavender, TextAlignment.Left);
    }
}
