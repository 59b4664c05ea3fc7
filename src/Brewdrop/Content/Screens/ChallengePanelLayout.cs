using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Tweening;
using Brewdrop.Engine.Ui;
using Brewdrop.Feedback;
using Brewdrop.Game;
using Brewdrop.Ui;

namespace Brewdrop.Content.Screens;

/// <summary>
/// The challenge-accomplished panel, on its own canvas over the end view and its rewards: a check mark that
/// pops in, a title, one entry per challenge a game completed for the first time, and a button that closes it.
/// </summary>
public static class ChallengePanelLayout
{
    /// <summary>Above the platform canvas (10), which holds the rewards, and below the introduction.</summary>
    public const int SortOrder = 12;

    private const string Title = "Défi réussi !";
    private const string CloseLabel = "SUPER";

    private const float EntryHeight = 92f;
    private const float EntryStep = 104f;

    // The card without its entries: check mark, title, button and margins.
    private const float CardBaseHeight = 480f;

    /// <summary>Builds the hidden panel and its entry template, hands them to the challenge manager, and returns the texts for the translators.</summary>
    public static IReadOnlyList<UiText> Build(Scene scene, ChallengeManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        var canvasObject = scene.CreateObject("Challenge Canvas");
        canvasObject.AddComponent<Canvas>().SortOrder = SortOrder;
        canvasObject.AddComponent<UiRect>();
        var ui = new ScreenBuilder(scene);

        var panel = ui.Layer("Challenge accomplished panel", canvasObject.Transform, out _);
        ui.Shade(panel.Transform, 0.7f);
        var card = ui.Card("Card", panel.Transform, Place.Centre(0f, 0f, 880f, CardBaseHeight));

        var seal = ui.Image("Check seal", card.Transform, Place.Top(0f, -70f, 190f, 190f), "circle", ScreenPalette.Teal);
        ui.Image("Check", seal.Transform, Place.Centre(0f, 0f, 120f, 120f), "icon-check", ScreenPalette.Ink);
        var pop = seal.GameObject.AddComponent<ScaleTween>();
        pop.MaxAmplitude = Vector2.One;
        pop.AnimationDuration = 0.45f;
        pop.AnimationEase = Ease.OutBack;
        pop.AutoPlay = false;
        pop.Loop = false;

        ui.Title("Title", card.Transform, Place.Top(0f, 150f, 760f, 84f), Title, ScreenPalette.HeadingSize, ScreenPalette.Gold);
        var entries = ui.Node("Entries", card.Transform, Place.Top(0f, 260f, 780f, 10f));
        var stack = entries.AddComponent<StackLayout>();
        stack.step = EntryStep;
        stack.frame = card.GetComponent<UiRect>();
        stack.frameBaseHeight = CardBaseHeight;

        ui.Button("Close button", card.Transform, Place.Bottom(0f, 50f, 460f, ScreenPalette.ButtonHeight), ButtonStyle.Gold, "icon-check", CloseLabel, () => panel.SetActive(false));
        panel.SetActive(false);

        manager.challengeAccomplishedPanel = panel;
        manager.challengeAccomplishedContainer = entries.Transform;
        manager.checkmarkAnim = pop;
        manager.challengeEntryTemplate = EntryTemplate();
        return ui.Texts;
    }

    // An entry: a strip whose first child is the text, as the manager looks for it, with a star at its left.
    private static ObjectTemplate EntryTemplate() => new("Challenge entry", entry =>
    {
        var rect = entry.AddComponent<UiRect>();
        rect.SizeDelta = new Vector2(0f, EntryHeight);
        var strip = entry.Scene.CreateObject("Strip", entry.Transform);
        strip.AddComponent<UiRect>().StretchToParent();
        var back = strip.AddComponent<UiImage>();
        back.Sprite = new Engine.Rendering.Sprite("round-rect", Vector2.One);
        back.Color = ScreenPalette.CardRaised;
        back.RaycastTarget = false;

        var text = entry.Scene.CreateObject("Text", strip.Transform);
        Place.Inset(96f, 28f).ApplyTo(text.AddComponent<UiRect>());
        var label = text.AddComponent<UiText>();
        label.FontSize = ScreenPalette.CaptionSize;
        label.Color = ScreenPalette.Cream;
        label.Alignment = TextAlignment.Left;

        var star = entry.Scene.CreateObject("Star", strip.Transform);
        Place.Left(26f, 50f, 50f).ApplyTo(star.AddComponent<UiRect>());
        var starImage = star.AddComponent<UiImage>();
        starImage.Sprite = new Engine.Rendering.Sprite("icon-star", Vector2.One);
        starImage.Color = ScreenPalette.Gold;
        starImage.RaycastTarget = false;
    });
}
