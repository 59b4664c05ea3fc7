/*
 * Lays out the consent dialog in code and wires it to the consent flow, which is added to the
 * linker's own object. Three cards share one shaded panel: the question, which starts active, and
 * the details and refusal cards, which start inactive. Accept, Refuse and Understood call the
 * flow, while the two buttons that turn between question and details only switch cards here.
 * Entering the matching animator state fades the whole panel in through its group.
 */
using Brewdrop.Content.Screens;
using Brewdrop.Engine.Animation;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Tweening;
using Brewdrop.Engine.Ui;
using Brewdrop.Platform;
using Brewdrop.Platform.Consent;

namespace Brewdrop.Content.Monetization;

/// <summary>The consent dialog on a canvas of its own: the question, a page about personalised ads, and a page after a refusal.</summary>
internal static class ConsentDialogLayout
{
    /// <summary>Above the introduction (100), which a launch from the platform app may still show, and below a playing video.</summary>
    public const int SortOrder = 150;

    /// <summary>The platform animator's state that shows the dialog.</summary>
    public const string ShowState = "PrivacyConsent";

    /// <summary>
    /// Counted in real time, because the fade that uses it is set to unscaled.
    /// </summary>
    private const float FadeSeconds = 0.4f;

    /// <summary>Builds the hidden dialog and puts the consent flow on the platform link, wired to it.</summary>
    public static PrivacyConsentFlow Build(ScreenBuilder ui, Scene scene, GameLinker linker, Animator? platformAnimator)
    {
        // Comes before the cards because their buttons bind to this instance's methods; its panel
        // fields are filled only at the end, once the cards exist.
        var flow = linker.GameObject.AddComponent<PrivacyConsentFlow>();
        var canvasObject = scene.CreateObject("Consent Canvas");
        canvasObject.AddComponent<Canvas>().SortOrder = SortOrder;
        canvasObject.AddComponent<UiRect>();

        var panel = ui.Layer("Consent panel", canvasObject.Transform, out var group);
        ui.Shade(panel.Transform, 0.7f);

        var dialog = ui.Card("Dialog", panel.Transform, Place.Centre(0f, 0f, 880f, 1160f)).Transform;
        ui.Image("Icon", dialog, Place.Top(0f, 70f, 150f, 150f), "icon-ads", ScreenPalette.Gold);
        ui.Title("Title", dialog, Place.Top(0f, 250f, 780f, 100f), MonetizationTexts.ConsentTitle, ScreenPalette.TitleSize, ScreenPalette.Cream);
        ui.Words("Question", dialog, Place.Top(0f, 380f, 760f, 300f), MonetizationTexts.ConsentQuestion, ScreenPalette.BodySize, ScreenPalette.Lavender);
        // The three buttons are spaced 30 units apart: this one ends at 720 + 130 = 850 and the
        // next starts at 880, so a change of height means moving those below.
        ui.Button("Accept", dialog, Place.Top(0f, 720f, 640f, 130f), ButtonStyle.Gold, "icon-check", MonetizationTexts.Accept, flow.Accept);
        ui.Button("Refuse", dialog, Place.Top(0f, 880f, 640f, 110f), ButtonStyle.Quiet, null, MonetizationTexts.Refuse, flow.Refuse);

        // Has the question card's place and size, so switching looks like turning a page. It is
        // built before the Learn more button, whose handler captures it.
        var details = ui.Card("Details", panel.Transform, Place.Centre(0f, 0f, 880f, 1160f)).Transform;
        ui.Button("Learn more", dialog, Place.Top(0f, 1020f, 640f, 90f), ButtonStyle.Link, null, MonetizationTexts.LearnMore, () =>
        {
            dialog.GameObject.SetActive(false);
            details.GameObject.SetActive(true);
        });
        ui.Title("Title", details, Place.Top(0f, 90f, 780f, 100f), MonetizationTexts.DetailsTitle, ScreenPalette.HeadingSize, ScreenPalette.Cream);
        ui.Words("Text", details, Place.Top(0f, 230f, 760f, 480f), MonetizationTexts.DetailsText, ScreenPalette.BodySize, ScreenPalette.Lavender);
        ui.Button("Privacy", details, Place.Top(0f, 760f, 640f, 90f), ButtonStyle.Link, null, MonetizationTexts.PrivacyPolicy, linker.RedirectPrivacy);
        ui.Button("Back", details, Place.Top(0f, 900f, 520f, ScreenPalette.ButtonHeight), ButtonStyle.Teal, null, MonetizationTexts.Back, () =>
        {
            details.GameObject.SetActive(false);
            dialog.GameObject.SetActive(true);
        });
        details.GameObject.SetActive(false);

        var refused = ui.Card("Refused", panel.Transform, Place.Centre(0f, 0f, 880f, 820f)).Transform;
        ui.Image("Icon", refused, Place.Top(0f, 70f, 150f, 150f), "icon-check", ScreenPalette.Teal);
        ui.Title("Title", refused, Place.Top(0f, 250f, 780f, 100f), MonetizationTexts.RefusedTitle, ScreenPalette.TitleSize, ScreenPalette.Cream);
        ui.Words("Text", refused, Place.Top(0f, 380f, 760f, 220f), MonetizationTexts.RefusedText, ScreenPalette.BodySize, ScreenPalette.Lavender);
        ui.Button("Understood", refused, Place.Top(0f, 640f, 520f, ScreenPalette.ButtonHeight), ButtonStyle.Gold, null, MonetizationTexts.Understood, flow.CloseDialog);
        refused.GameObject.SetActive(false);

        // The platform's state names the panel; the panel lives on this canvas, so it fades itself when the state plays.
        if (platformAnimator != null)
        {
            // Other states are ignored, and without an animator nothing here starts the fade.
            platformAnimator.StateEntered += state =>
            {
                if (state == ShowState)
                {
                    // Each entry starts again from alpha 0, and unscaled time lets the fade run
                    // even while game time is stopped.
                    scene.Tweens.Value(0f, 1f, FadeSeconds, alpha => group.Alpha = alpha).SetEase(Ease.OutQuad).SetUnscaled().SetLink(panel);
                }
            };
        }

        // The flow gets the group for the whole panel but plain objects for the cards: part A is
        // the details card, part B the refusal card.
        flow.consentPanel = group;
        flow.consentDialog = dialog.GameObject;
        flow.consentPartA = details.GameObject;
        flow.consentPartB = refused.GameObject;
        return flow;
    }
}
