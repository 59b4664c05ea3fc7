using System.Numerics;
using Brewdrop.Board;
using Brewdrop.Content.Monetization;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;
using Brewdrop.Engine.Ui;
using Brewdrop.Game.Resume;
using Brewdrop.Ui;

namespace Brewdrop.Content.Screens;

/// <summary>
/// Builds the game canvas: the input surface that aims and drops, the five screens with their animations,
/// the challenges overlay, the tutorial, the potion list of the menu, and the introduction on its own canvas above everything.
/// Each screen is built in its own file, with its French texts at the top.
/// </summary>
public sealed partial class GameScreens
{
    private readonly ScreenBuilder kit;
    private readonly Transform canvas;

    private GameScreens(Scene scene)
    {
        kit = new ScreenBuilder(scene);
        var canvasObject = scene.CreateObject("Game Canvas");
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<UiRect>();
        canvas = canvasObject.Transform;
        UiManager = canvasObject.AddComponent<UIManager>();
        Control = BuildInputSurface(scene);

        var hud = BuildGameScreen(canvasObject);
        ScorePlayerGame = hud.Score;
        PreviewFrame = hud.PreviewFrame;
        PowerUpSlot = hud.PowerUpSlot;
        var menu = BuildMenuScreen(canvasObject);
        PotionList = menu.PotionList;
        RunKeeper = menu.Keeper;
        var end = BuildEndScreen();

        // Over the menu and the end screen, under the overlays built next.
        HouseAds = HouseAdsLayout.Build(kit, canvas, UiManager.menuScreen!);
        ScorePlayerGameOver = end.Score;
        TimePlayerSurviveGameOver = end.Time;
        HighscorePlayer = [menu.Highscore, end.Highscore];
        UiManager.allLifeCostText = [menu.Cost, end.Cost];
        var pause = BuildPauseScreen();
        var settings = BuildSettingsScreen();
        var challenges = BuildChallengesScreen();
        Tutorial = BuildTutorial();
        UiManager.animControl = BuildAnimations(canvasObject, menu.Look, hud.Look, end.Look, pause, settings, challenges);
        Introduction = BuildIntroduction(scene);

        // Only the menu shows until the manager switches screens.
        UiManager.menuScreen!.SetActive(true);
    }

    /// <summary>The house-ads carousel shown in the menu and on the end screen.</summary>
    internal HouseAdsLayout HouseAds { get; }

    /// <summary>The drag surface that moves the dropper.</summary>
    public ScreenControl Control { get; }

    /// <summary>The frame on the game screen where the next potion shows.</summary>
    public UiRect PreviewFrame { get; }

    /// <summary>The manager of the screens, on the canvas.</summary>
    public UIManager UiManager { get; }

    /// <summary>The score on the game screen.</summary>
    public UiText ScorePlayerGame { get; }

    /// <summary>The score on the end screen.</summary>
    public UiText ScorePlayerGameOver { get; }

    /// <summary>Every text that shows the high score: the menu's and the end screen's.</summary>
    public UiText[] HighscorePlayer { get; }

    /// <summary>The time played, on the end screen.</summary>
    public UiText TimePlayerSurviveGameOver { get; }

    /// <summary>The power-up button on the game screen; off until a plain potion enters the dropper.</summary>
    public UiButton PowerUpSlot { get; }

    /// <summary>The potion list of the menu.</summary>
    public HidePotionList PotionList { get; }

    /// <summary>What keeps an offline game across closing the window, with the menu's button that continues it.</summary>
    public RunKeeper RunKeeper { get; }

    /// <summary>The tutorial panel and its pages.</summary>
    public TutorialBehavior Tutorial { get; }

    /// <summary>The opening title and its handover to the menu.</summary>
    public IntroductionController Introduction { get; }

    /// <summary>Every text with words in it, on every screen, for the translators.</summary>
    public IReadOnlyList<UiText> Texts => kit.Texts;

    /// <summary>Builds the canvases into the scene.</summary>
    public static GameScreens Build(Scene scene) => new(scene);

    private ScreenControl BuildInputSurface(Scene scene)
    {
        var surface = scene.CreateObject("Input surface", canvas);
        surface.AddComponent<UiRect>().StretchToParent();
        surface.AddComponent<UiImage>().Color = Color.Clear;
        var control = surface.AddComponent<ScreenControl>();
        control.horizontalLimit = FieldLayout.InnerHalfWidth - FieldLayout.DropperMargin;
        surface.AddComponent<KeyboardAim>();
        return control;
    }

    /// <summary>A sticker on a button's top-right corner with a heart and the lives a game costs.</summary>
    private GameEnergyCost CostBadge(UiButton button)
    {
        var corner = new Place(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(0.5f), new Vector2(-90f, 4f), new Vector2(150f, 72f));
        var badge = kit.Image("Cost", button.Transform, corner, "pill", ScreenPalette.Ink);
        kit.Image("Heart", badge.Transform, Place.Left(18f, 46f, 46f), "icon-heart", ScreenPalette.Rose);
        var value = kit.Figures("Value", badge.Transform, Place.Right(16f, 70f, 60f), "1", ScreenPalette.BodySize, ScreenPalette.Cream);
        return new GameEnergyCost { costContainer = badge.GameObject, costValue = value };
    }

    /// <summary>A row of a card: a raised strip with an icon, a caption and a value on the right.</summary>
    private UiText InfoRow(string name, Transform card, float y, string icon, Color accent, string caption)
    {
        var row = kit.Image(name, card, Place.Top(0f, y, 800f, 116f), "round-rect", ScreenPalette.CardRaised);
        kit.Image("Icon", row.Transform, Place.Left(34f, 64f, 64f), icon, accent);
        kit.Words("Caption", row.Transform, Place.Left(120f, 380f, 60f), caption, ScreenPalette.CaptionSize, ScreenPalette.Lavender, TextAlignment.Left);
        return kit.Figures("Value", row.Transform, Place.Right(36f, 260f, 70f), "0", ScreenPalette.HeadingSize, accent, TextAlignment.Right);
    }
}
