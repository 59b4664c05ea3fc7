using System.Globalization;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;
using Brewdrop.Engine.Ui;
using Brewdrop.Game.Resume;
using Brewdrop.Ui;

namespace Brewdrop.Content.Screens;

/// <summary>The menu: title, best score, the potion collection, the play button with its cost, settings, the tutorial and the challenges.</summary>
public sealed partial class GameScreens
{
    private const string BestScoreCaption = "MEILLEUR SCORE";
    private const string CollectionCaption = "TA COLLECTION";
    private const string PlayLabel = "JOUER";
    private const string HowToPlayLabel = "COMMENT JOUER";
    private const string ChallengesLabel = "DÉFIS";
    private const string ContinueLabel = "CONTINUER";

    // Two rows of the list: six potions, then five, centred.
    private const int FirstRowCount = 6;
    private const float CellSize = 128f;
    private const float CellStep = 148f;

    // The main row: play alone in the middle, or continue and play side by side while a game left open waits.
    private const float MainRowTop = 1124f;
    private const float MainRowHeight = 150f;

    // The second row: the tutorial and the challenges, wide enough for every language's label at one size.
    private const float SecondRowTop = 1304f;
    private const float SecondButtonWidth = 440f;
    private const float SecondButtonHeight = 96f;
    private const float SecondButtonX = (SecondButtonWidth / 2f) + 20f;

    /// <summary>Where the house-ads band sits in the menu, from the bottom of the canvas: under the second row, between the decor potions, clear of the ad strip.</summary>
    internal const float HouseAdsMenuBottom = 286f;

    private static readonly Place PlayAlone = Place.Top(0f, MainRowTop, 680f, MainRowHeight);
    private static readonly Place PlayBeside = Place.Top(295f, MainRowTop, 370f, MainRowHeight);
    private static readonly Place ContinuePlace = Place.Top(-200f, MainRowTop, 560f, MainRowHeight);

    private MenuParts BuildMenuScreen(GameObject canvasObject)
    {
        var screen = kit.Layer("Menu screen", canvas, out _);
        UiManager.menuScreen = screen;
        kit.Image("Backdrop", screen.Transform, Place.Stretch, null, ScreenPalette.Night.WithAlpha(0.94f), catchesPointer: true);
        kit.Image("Vignette", screen.Transform, Place.Stretch, "vignette", Color.White.WithAlpha(0.8f));

        // The animator fades and slides the content; the backdrop stays, so the play field never flashes through.
        var content = kit.Node("Content", screen.Transform, Place.Stretch);
        var group = content.AddComponent<CanvasGroup>();

        kit.RoundButton("Settings button", content.Transform, Place.TopRight(ScreenPalette.Margin, 50f, ScreenPalette.RoundButtonSize, ScreenPalette.RoundButtonSize), "icon-settings", () =>
        {
            UiManager.Confirm();
            UiManager.ShowSettings(true);
        });

        kit.Image("Title", content.Transform, Place.Top(0f, 140f, 740f, 340f), "title-logo", Color.White);

        var best = kit.Card("Best score", content.Transform, Place.Top(0f, 500f, 640f, 116f), ScreenPalette.CardRaised);
        kit.Image("Trophy", best.Transform, Place.Left(36f, 72f, 72f), "icon-trophy", ScreenPalette.Gold);
        kit.Words("Caption", best.Transform, Place.TopLeft(130f, 14f, 470f, 40f), BestScoreCaption, ScreenPalette.CaptionSize, ScreenPalette.Lavender, TextAlignment.Left);
        var highscore = kit.Figures("Highscore", best.Transform, Place.TopLeft(130f, 52f, 470f, 62f), "0", ScreenPalette.HeadingSize, ScreenPalette.Gold, TextAlignment.Left);

        var list = kit.Card("Potion list", content.Transform, Place.Top(0f, 644f, 960f, 440f));
        kit.Title("Caption", list.Transform, Place.Top(0f, 28f, 800f, 48f), CollectionCaption, ScreenPalette.BodySize, ScreenPalette.Cream);
        var potions = canvasObject.AddComponent<HidePotionList>();
        potions.potionCovers = BuildPotionCells(list.Transform, PotionKinds.Create().Count);

        var play = kit.Button("Play button", content.Transform, PlayAlone, ButtonStyle.Gold, "icon-play", PlayLabel, () =>
        {
            UiManager.Confirm();
            UiManager.Play();
        });
        var cost = CostBadge(play);

        kit.Button("How to play", content.Transform, Place.Top(-SecondButtonX, SecondRowTop, SecondButtonWidth, SecondButtonHeight), ButtonStyle.Quiet, null, HowToPlayLabel, () =>
        {
            UiManager.Confirm();
            UiManager.ShowTutorial();
        });

        kit.Button("Challenges", content.Transform, Place.Top(SecondButtonX, SecondRowTop, SecondButtonWidth, SecondButtonHeight), ButtonStyle.Quiet, null, ChallengesLabel, () =>
        {
            UiManager.Confirm();
            UiManager.ShowChallenges(true);
        });

        // Shown only while a game closed with the window waits to be played on: the returning player's main action.
        var keeper = canvasObject.AddComponent<RunKeeper>();
        var resume = kit.Button("Continue button", content.Transform, ContinuePlace, ButtonStyle.Gold, "icon-play", ContinueLabel, () =>
        {
            UiManager.Confirm();
            keeper.Continue();
        });
        resume.GameObject.AddComponent(new PlayStepsAside
        {
            play = play.GetComponent<UiRect>(),
            playBack = play.GetComponent<UiImage>(),
            alone = PlayAlone,
            beside = PlayBeside,
            aloneFill = ButtonStyle.Gold.Fill,
            besideFill = ButtonStyle.Teal.Fill,
        });
        keeper.continueButton = resume.GameObject;
        keeper.continueButton.SetActive(false);

        BuildMenuDecor(content.Transform);

        return new MenuParts(new ScreenLook(group, content.GetComponent<UiRect>()!), highscore, cost, potions, keeper);
    }

    /// <summary>One round cell per kind with the potion's icon and, over it, the cover that hides an undiscovered one.</summary>
    private GameObject[] BuildPotionCells(Transform list, int kinds)
    {
        var covers = new GameObject[kinds];
        for (var i = 0; i < kinds; i++)
        {
            var row = i < FirstRowCount ? 0 : 1;
            var inRow = row == 0 ? Math.Min(kinds, FirstRowCount) : kinds - FirstRowCount;
            var column = row == 0 ? i : i - FirstRowCount;
            var x = (column - ((inRow - 1) / 2f)) * CellStep;
            var index = i.ToString(CultureInfo.InvariantCulture);
            var cell = kit.Image("Potion " + index, list, Place.Top(x, 100f + (row * 160f), CellSize, CellSize), "circle", ScreenPalette.NightDeep.WithAlpha(0.6f));
            kit.Image("Icon", cell.Transform, Place.Centre(0f, 0f, 104f, 104f), "potion-icon-" + index, Color.White);
            covers[i] = kit.Image("Cover", cell.Transform, Place.Centre(0f, 0f, 116f, 116f), "cover", Color.White).GameObject;
        }

        return covers;
    }

    private readonly record struct MenuParts(ScreenLook Look, UiText Highscore, GameEnergyCost Cost, HidePotionList PotionList, RunKeeper Keeper);
}
