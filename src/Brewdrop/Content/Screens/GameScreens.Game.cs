using System.Numerics;
using Brewdrop.Effects;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;
using Brewdrop.Engine.Ui;
using Brewdrop.Ui;

namespace Brewdrop.Content.Screens;

/// <summary>The game screen: score, pause button, the next potion's frame and the power-up slot over the play field.</summary>
public sealed partial class GameScreens
{
    private const string ScoreCaption = "SCORE";
    private const string NextCaption = "SUIVANT";
    private const string PowerUpCaption = "BONUS";

    // The next potion and the power-up, in reference pixels from the top right: column centres, and a row level with
    // the score card; their captions sit under the keyboard's focus ring (32 units round a button), so it hides neither.
    private const float PowerUpColumnX = 102f;
    private const float NextColumnX = 257f;
    private const float PreviewRowCentreY = 99f;
    private const float CaptionTop = 200f;
    private const float CaptionWidth = 150f;

    private GameScreenParts BuildGameScreen(GameObject canvasObject)
    {
        // No image of its own: drags between the buttons go through to the input surface.
        var screen = kit.Layer("Game screen", canvas, out var group);
        UiManager.gameScreen = screen;
        var bar = kit.Node("Top bar", screen.Transform, Place.Top(0f, 0f, 1080f, 300f));

        // Narrow enough to leave the offline badge and the balance at its sides their room.
        var card = kit.Image("Score card", bar.Transform, Place.Top(0f, 24f, 320f, 150f), "panel-glass", Color.White.WithAlpha(0.9f));
        kit.Words("Caption", card.Transform, Place.Top(0f, 12f, 290f, 36f), ScoreCaption, ScreenPalette.CaptionSize, ScreenPalette.Lavender);
        var score = kit.Figures("Score", card.Transform, Place.Top(0f, 46f, 300f, 96f), "0", ScreenPalette.ScoreSize, ScreenPalette.Cream);

        // Under the platform's lives, top left.
        kit.RoundButton("Pause button", bar.Transform, Place.TopLeft(ScreenPalette.Margin, 164f, 112f, 112f), "icon-pause", () =>
        {
            UiManager.Confirm();
            UiManager.OpenPauseView();
        });

        // At the right of the score: the next potion, then the power-up that acts on it, both above the dropper's reach.
        // The world-space preview slot is pinned to this frame's centre, so the frame stays put while the bar slides.
        var frame = kit.Image("Preview frame", screen.Transform, new Place(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(0.5f), new Vector2(-NextColumnX, PreviewRowCentreY), new Vector2(130f)), "preview-frame", Color.White);
        kit.Words("Next caption", screen.Transform, Place.TopRight(NextColumnX - (CaptionWidth / 2f), CaptionTop, CaptionWidth, 34f), NextCaption, ScreenPalette.SmallSize, ScreenPalette.Lavender);

        var slot = kit.Button("Power-up slot", screen.Transform, Place.TopRight(PowerUpColumnX - 62f, PreviewRowCentreY - 62f, 124f, 124f), ButtonStyle.Round, "icon-power", null, null);
        slot.Interactable = false;
        slot.GameObject.AddComponent<EmpowerButton>();
        kit.Words("Power-up caption", screen.Transform, Place.TopRight(PowerUpColumnX - (CaptionWidth / 2f), CaptionTop, CaptionWidth, 34f), PowerUpCaption, ScreenPalette.SmallSize, ScreenPalette.Lavender);

        var fps = kit.Figures("FPS", screen.Transform, Place.BottomLeft(24f, 16f, 220f, 34f), "", ScreenPalette.SmallSize, ScreenPalette.Lavender.WithAlpha(0.6f));

        // On the canvas, not on the screen, so the count keeps running while the screen is hidden.
        canvasObject.AddComponent<FPSDisplay>().fpsText = fps;

        return new GameScreenParts(new ScreenLook(group, bar.GetComponent<UiRect>()!), score, frame.GetComponent<UiRect>()!, slot);
    }

    private readonly record struct GameScreenParts(ScreenLook Look, UiText Score, UiRect PreviewFrame, UiButton PowerUpSlot);
}
