/*
 * Builds the introduction's canvas and wires its pieces together: the controller holds the title
 * sequence and the overlay, while the sequence holds the glow, bubbles, logo and tagline it works
 * on. Those pieces and the overlay start at zero alpha, so only the backdrop is visible at first.
 * The caller gets the controller back.
 */
using System.Globalization;
using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;
using Brewdrop.Engine.Ui;
using Brewdrop.Ui;

namespace Brewdrop.Content.Screens;

/// <summary>The introduction: the title sequence on a canvas of its own above every other, and the overlay it fades to.</summary>
public sealed partial class GameScreens
{
    private const string Tagline = "Le labo des potions qui pétillent";
    /// <summary>
    /// Has to stay above ChallengePanelLayout.SortOrder, which is 12, for the introduction to cover
    /// that panel too.
    /// </summary>
    private const int IntroSortOrder = 100;

    private IntroductionController BuildIntroduction(Scene scene)
    {
        var intro = scene.CreateObject("Introduction");
        intro.AddComponent<Canvas>().SortOrder = IntroSortOrder;
        intro.AddComponent<UiRect>();
        intro.AddComponent<CanvasGroup>();
        var controller = intro.AddComponent<IntroductionController>();

        // Opaque and catching the pointer: nothing below is seen or touched until the handover.
        kit.Image("Backdrop", intro.Transform, Place.Stretch, null, ScreenPalette.Night, catchesPointer: true);
        var video = kit.Node("Title sequence", intro.Transform, Place.Stretch);
        var sequence = video.AddComponent<TitleSequence>();
        sequence.glow = kit.Image("Glow", video.Transform, Place.Centre(0f, -140f, 1000f, 1000f), "particle", ScreenPalette.Teal.WithAlpha(0f)).GetComponent<UiRect>();
        // One bubble per potion kind, added in index order, so bubble 3 carries potion-icon-3;
        // each kind therefore needs an icon of that name.
        for (var i = 0; i < PotionKinds.Create().Count; i++)
        {
            // Zero anchors and offset with a centred pivot put every bubble on the same spot, the
            // top-left corner, until something moves it.
            var bubble = kit.Image("Bubble " + i.ToString(CultureInfo.InvariantCulture), video.Transform, new Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), Vector2.Zero, new Vector2(100f)), "potion-icon-" + i.ToString(CultureInfo.InvariantCulture), Color.White.WithAlpha(0f));
            sequence.bubbles.Add(bubble.GetComponent<UiRect>()!);
        }

        sequence.logo = kit.Image("Title", video.Transform, Place.Centre(0f, -140f, 860f, 400f), "title-logo", Color.White.WithAlpha(0f)).GetComponent<UiRect>();
        sequence.tagline = kit.Words("Tagline", video.Transform, Place.Centre(0f, 150f, 900f, 60f), Tagline, ScreenPalette.BodySize, ScreenPalette.Lavender.WithAlpha(0f));
        controller.introVideo = sequence;
        controller.overlayImage = kit.Image("Overlay", intro.Transform, Place.Stretch, null, ScreenPalette.Night.WithAlpha(0f));
        return controller;
    }
}
