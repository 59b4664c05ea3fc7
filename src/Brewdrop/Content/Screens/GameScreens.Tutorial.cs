using System.Globalization;
using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;
using Brewdrop.Engine.Ui;
using Brewdrop.Ui;

namespace Brewdrop.Content.Screens;

/// <summary>The tutorial: one page for aiming, dropping, merging and the overflow line, each with a picture and a next button.</summary>
public sealed partial class GameScreens
{
    private const string NextLabel = "SUIVANT";
    private const string LastLabel = "C'EST PARTI !";

    // Over everything of play (the game, the banner, the platform's panels, the challenge panel) and the title:
    // it opens over the first game. Under the consent dialog and a video, which ask for an answer first.
    private const int TutorialSortOrder = 120;

    // The kind the merge picture brews from, the smallest the dropper hands out, and the next one up.
    private const int MergePictureTier = 0;

    private static readonly (string Picture, string Title, string Text, PicturePotion[] Potions)[] TutorialPages =
    [
        ("tutorial-aim", "VISE", "Fais glisser à gauche ou à droite\n(ou les flèches) pour placer la potion.", []),
        ("tutorial-drop", "LÂCHE", "Relâche (ou Espace) :\nla potion tombe dans le bocal.", []),
        ("tutorial-merge", "FUSIONNE", "Deux potions identiques qui se touchent\nbrassent la potion suivante.",
        [
            // The game's own potions over the picture's glow and arrow: a pair touching, and the bigger kind they brew.
            new(MergePictureTier, new Vector2(-258f, 17f), 178f),
            new(MergePictureTier, new Vector2(-132f, 17f), 178f),
            new(MergePictureTier + 1, new Vector2(186f, 10f), 276f),
        ]),
        ("tutorial-line", "GARE À LA LIGNE", "Une potion qui reste au-dessus\nde la ligne met fin à la partie.", []),
    ];

    private TutorialBehavior BuildTutorial()
    {
        // The tutorial's own object stays active; only its panel shows and hides.
        var root = kit.Node("Tutorial", canvas, Place.Stretch);
        root.AddComponent<Canvas>().SortOrder = TutorialSortOrder;
        var tutorial = root.AddComponent<TutorialBehavior>();
        UiManager.tutorialCanvas = tutorial;
        // Shown while it is built, so what goes on it wakes up as it is added.
        var panel = kit.Layer("Tutorial panel", root.Transform, out _);
        panel.SetActive(true);
        tutorial.tutorialPanel = panel;
        kit.Shade(panel.Transform, 0.8f);
        var card = kit.Card("Card", panel.Transform, Place.Centre(0f, 0f, 920f, 1380f));

        tutorial.allTutorialParts = new GameObject[TutorialPages.Length];
        for (var i = 0; i < TutorialPages.Length; i++)
        {
            var (picture, title, text, potions) = TutorialPages[i];
            var isLast = i == TutorialPages.Length - 1;
            var page = kit.Node("Page " + (i + 1).ToString(CultureInfo.InvariantCulture), card.Transform, Place.Stretch);
            var counter = string.Create(CultureInfo.InvariantCulture, $"{i + 1} / {TutorialPages.Length}");
            kit.Figures("Counter", page.Transform, Place.Top(0f, 70f, 300f, 40f), counter, ScreenPalette.CaptionSize, ScreenPalette.Lavender);
            var frame = kit.Image("Picture", page.Transform, Place.Top(0f, 150f, 780f, 640f), "round-rect", ScreenPalette.NightDeep);
            var art = kit.Image("Art", frame.Transform, Place.Centre(0f, 0f, 740f, 600f), picture, Color.White).Transform;
            for (var p = 0; p < potions.Length; p++)
            {
                var (tier, centre, size) = potions[p];
                kit.Image("Potion " + (p + 1).ToString(CultureInfo.InvariantCulture), art, Place.Centre(centre.X, centre.Y, size, size), "potion-icon-" + tier.ToString(CultureInfo.InvariantCulture), Color.White);
            }

            kit.Title("Title", page.Transform, Place.Top(0f, 830f, 820f, 80f), title, ScreenPalette.HeadingSize, ScreenPalette.Gold);
            kit.Words("Text", page.Transform, Place.Top(0f, 930f, 820f, 170f), text, ScreenPalette.BodySize, ScreenPalette.Cream);
            kit.Button("Next button", page.Transform, Place.Top(0f, 1160f, 620f, 130f), ButtonStyle.Gold, isLast ? "icon-check" : "icon-play", isLast ? LastLabel : NextLabel, () =>
            {
                UiManager.Confirm();
                tutorial.NextTutorial();
            });
            page.SetActive(i == 0);
            tutorial.allTutorialParts[i] = page;
        }

        // Last, so it sits over the pages.
        kit.RoundButton("Close button", card.Transform, Place.TopRight(30f, 30f, 110f, 110f), "icon-close", () =>
        {
            UiManager.Cancel();
            tutorial.CloseTutorial();
        });
        panel.SetActive(false);
        return tutorial;
    }

    /// <summary>A potion of a kind (its tier) laid over a tutorial picture: its centre from the picture's and its size, in reference units.</summary>
    private readonly record struct PicturePotion(int Tier, Vector2 Centre, float Size);
}
