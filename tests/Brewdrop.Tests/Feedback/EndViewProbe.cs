using Brewdrop.Engine.Core;
using Brewdrop.Feedback;
using Brewdrop.Ui;

namespace Brewdrop.Tests.Feedback;

/// <summary>A UI manager with only a game and an end screen, to see when the end view opens.</summary>
internal sealed class EndViewProbe
{
    private readonly GameObject endScreen;

    private EndViewProbe(GameObject endScreen) => this.endScreen = endScreen;

    public bool EndShown => endScreen.ActiveSelf;

    public static EndViewProbe Create(FeedbackStage stage, CameraFeedback camera)
    {
        var canvas = stage.Create("Canvas");
        var endScreen = stage.Create("End", canvas.Transform);
        endScreen.SetActive(false);
        camera.screens = canvas.AddComponent(new UIManager { gameScreen = stage.Create("Game", canvas.Transform), endScreen = endScreen });
        return new EndViewProbe(endScreen);
    }
}
