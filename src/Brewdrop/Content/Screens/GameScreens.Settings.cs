/*
 * Builds the settings overlay once, hidden, and hands its layer and toggle rows to the UI manager.
 * A row holds two buttons in the same spot, one of them showing; a press runs the change on the
 * manager, then asks it to set that row's look to the same value. The rows are placed from shared
 * height and step constants, the links and buttons below them by fixed offsets. The constructor
 * takes the returned look for the animations, as with the other screens.
 */
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;
using Brewdrop.Localisation;

namespace Brewdrop.Content.Screens;

/// <summary>The settings overlay: music, sounds, personalised ads, language, tier marks and reduced motion toggles, the privacy page, the way back to the Zuvo app and quitting.</summary>
public sealed partial class GameScreens
{
    private const string SettingsTitle = "RÉGLAGES";
    private const string MusicCaption = "MUSIQUE";
    /// <summary>
    /// On and off are worded per row because French agrees with the caption: feminine singular for
    /// MUSIQUE, masculine plural for SONS.
    /// </summary>
    private const string MusicOn = "ACTIVÉE";
    private const string MusicOff = "COUPÉE";
    private const string SoundCaption = "SONS";
    private const string SoundOn = "ACTIVÉS";
    private const string SoundOff = "COUPÉS";
    private const string AdsCaption = "PUB PERSONNALISÉE";
    private const string YesLabel = "OUI";
    private const string NoLabel = "NON";
    private const string LanguageCaption = "LANGUE";
    private const string French = "FRANÇAIS";
    private const string English = "ENGLISH";
    private const string TierMarksCaption = "REPÈRES DE NIVEAU";
    private const string MotionCaption = "MOUVEMENTS RÉDUITS";
    private const string PrivacyLabel = "Politique de confidentialité";
    private const string QuitLabel = "QUITTER LE JEU";
    private const string ZuvoLabel = "RETOUR À ZUVO";

    private const float ToggleRowHeight = 124f;
    /// <summary>
    /// Row height plus a gap of 16. The sixth row starts at 180 + 5 × 140 = 880 and ends at 1004,
    /// 26 above the privacy link, so a seventh would run into it.
    /// </summary>
    private const float ToggleRowStep = 140f;
    private const float ToggleRowsTop = 180f;
    private const float PrivacyRowY = 1030f;

    private ScreenLook BuildSettingsScreen()
    {
        var ui = UiManager;
        var screen = kit.Layer("Settings screen", canvas, out var group);
        ui.settingsScreen = screen;
        kit.Shade(screen.Transform, 0.75f);
        var card = kit.Card("Card", screen.Transform, Place.Centre(0f, 0f, 920f, 1480f));

        kit.Title("Title", card.Transform, Place.Top(0f, 60f, 640f, 84f), SettingsTitle, ScreenPalette.TitleSize, ScreenPalette.Cream);
        // Starts 30 + 110 = 140 from the card's right edge, just where the title's box ends: (920
        // - 640) / 2 = 140. A wider title would run under it.
        kit.RoundButton("Close button", card.Transform, Place.TopRight(30f, 30f, 110f, 110f), "icon-close", () =>
        {
            ui.Cancel();
            ui.ShowSettings(false);
        });

        // Each toggle switches its own look at once; the game manager sets the looks again from what is stored at start.
        ui.musicOption = Toggle(card.Transform, 0, "Music", "icon-music", MusicCaption, new ToggleState(ButtonStyle.Teal, "icon-music", MusicOn, () =>
        {
            // The state pressed is the one being left, so the button that reads as on passes true
            // to mute.
            ui.MuteMusic(true);
            ui.SetupMusicButtons(true);
        }), new ToggleState(ButtonStyle.Off, "icon-music-off", MusicOff, () =>
        {
            ui.MuteMusic(false);
            ui.SetupMusicButtons(false);
        }));
        ui.sfxOption = Toggle(card.Transform, 1, "Sounds", "icon-sound", SoundCaption, new ToggleState(ButtonStyle.Teal, "icon-sound", SoundOn, () =>
        {
            ui.MuteSFX(true);
            ui.SetupSFXButtons(true);
        }), new ToggleState(ButtonStyle.Off, "icon-sound-off", SoundOff, () =>
        {
            ui.MuteSFX(false);
            ui.SetupSFXButtons(false);
        }));
        // The opposite sense to the two mute rows: the value passed is the option's new value, so
        // YES passes false and NO passes true. The tier marks and reduced motion rows follow this
        // sense too.
        ui.adsOption = Toggle(card.Transform, 2, "Personalised ads", "icon-ads", AdsCaption, new ToggleState(ButtonStyle.Teal, "icon-check", YesLabel, () =>
        {
            ui.UpdatepCustomAds(false);
            ui.SetupCustomAdsButtons(false);
        }), new ToggleState(ButtonStyle.Off, "icon-close", NoLabel, () =>
        {
            ui.UpdatepCustomAds(true);
            ui.SetupCustomAdsButtons(true);
        }));

        // Either state moves on to the next language, French, English, Thai and round again, then shows the one in play.
        void NextLanguage()
        {
            ui.UpdateLanguage(LanguageCodes.NameOf(LanguageCodes.Next(ui.language.Current)));
            // Reads the current language again after the update, so the row shows what is in play
            // even if that differs from what was asked for.
            ui.SetupLanguageButtons(LanguageCodes.NameOf(ui.language.Current));
        }

        // Both states share one action, because the next language is worked out from the current
        // one at the press, not from which button was showing.
        ui.languageOption = Toggle(card.Transform, 3, "Language", "icon-language", LanguageCaption, new ToggleState(ButtonStyle.Teal, null, French, NextLanguage), new ToggleState(ButtonStyle.Teal, null, English, NextLanguage));

        // Tier marks and reduced motion change only the look; the first state of each is the option switched on.
        ui.tierMarksOption = Toggle(card.Transform, 4, "Tier marks", "icon-star", TierMarksCaption, new ToggleState(ButtonStyle.Teal, "icon-check", YesLabel, () =>
        {
            ui.ShowTierMarks(false);
            ui.SetupTierMarksButtons(false);
        }), new ToggleState(ButtonStyle.Off, "icon-close", NoLabel, () =>
        {
            ui.ShowTierMarks(true);
            ui.SetupTierMarksButtons(true);
        }));
        ui.reducedMotionOption = Toggle(card.Transform, 5, "Reduced motion", "icon-pause", MotionCaption, new ToggleState(ButtonStyle.Teal, "icon-check", YesLabel, () =>
        {
            ui.ReduceMotion(false);
            ui.SetupReducedMotionButtons(false);
        }), new ToggleState(ButtonStyle.Off, "icon-close", NoLabel, () =>
        {
            ui.ReduceMotion(true);
            ui.SetupReducedMotionButtons(true);
        }));

        kit.Button("Privacy link", card.Transform, Place.Top(PrivacyLinkX, PrivacyRowY, PrivacyLinkWidth, 90f), ButtonStyle.Link, null, PrivacyLabel, () =>
        {
            ui.Confirm();
            ui.RedirectPrivacyPolicy();
        });
        kit.Button("Zuvo button", card.Transform, Place.Top(0f, 1150f, 680f, ScreenPalette.ButtonHeight), ButtonStyle.Teal, "icon-home", ZuvoLabel, () =>
        {
            ui.Confirm();
            // With no links set, the press only confirms.
            ui.links?.LaunchRedirectKAVEL();
        });
        kit.Button("Quit button", card.Transform, Place.Top(0f, 1296f, 680f, ScreenPalette.ButtonHeight), ButtonStyle.Rose, "icon-quit", QuitLabel, () =>
        {
            ui.Cancel();
            ui.QuitApp();
        });

        BuildKeysScreen(card.Transform);
        return new ScreenLook(group, card.GetComponent<UiRect>()!);
    }

    /// <summary>A toggle row: child 0 is its label strip, children 1 and 2 its two states, of which the first shows.</summary>
    private GameObject Toggle(Transform card, int row, string name, string icon, string caption, ToggleState first, ToggleState second)
    {
        // The row index alone sets the height on the card: row 2 sits at 180 + 2 × 140 = 460. Two
        // rows with the same index would overlap.
        var option = kit.Node(name, card, Place.Top(0f, ToggleRowsTop + (row * ToggleRowStep), 840f, ToggleRowHeight));
        var strip = kit.Image("Label", option.Transform, Place.Stretch, "round-rect", ScreenPalette.CardRaised);
        kit.Image("Icon", strip.Transform, Place.Left(34f, 64f, 64f), icon, ScreenPalette.Lavender);
        // The caption ends at 116 + 390 = 506 and the state button starts at 840 - 17 - 300 = 523,
        // so a wider caption box soon runs under the button.
        kit.Words("Caption", strip.Transform, Place.Left(116f, 390f, 60f), caption, ScreenPalette.CaptionSize, ScreenPalette.Cream, TextAlignment.Left);
        ToggleStateButton(option.Transform, "First state", first);
        // Hidden because it covers the first state exactly; with both active, it would be drawn on
        // top and take the presses. Keep the strip and the two states in this order, as their
        // child positions depend on it.
        ToggleStateButton(option.Transform, "Second state", second).GameObject.SetActive(false);
        return option;
    }

    private UiButton ToggleStateButton(Transform option, string name, ToggleState state) =>
        kit.Button(name, option, Place.Right(17f, 300f, 96f), state.Style, state.Icon, state.Label, () =>
        {
            // Confirms here for both states of every row, so the actions passed in don't call it
            // themselves.
            UiManager.Confirm();
            state.OnClick();
        });

    /// <summary>
    /// What one state button looks like and does when pressed. A null icon leaves the icon out and
    /// centres the label, as in the language row.
    /// </summary>
    private sealed record ToggleState(ButtonStyle Style, string? Icon, string Label, Action OnClick);
}
