using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;
using Brewdrop.Ui;

namespace Brewdrop.Tests.Ui;

public sealed class FPSDisplayTests
{
    [Fact]
    public void The_count_shows_once_per_whole_second_of_game_time_and_stands_still_while_paused()
    {
        var scene = new Scene();
        var display = scene.CreateObject("FPS").AddComponent<FPSDisplay>();
        display.fpsText = display.GameObject.AddComponent<UiText>();

        // Quarter seconds add up exactly, so the second is crossed on a known frame.
        Step(scene, 3, 0.25f);
        Assert.Equal("", display.fpsText.Text);
        Step(scene, 1, 0.25f);
        Assert.Equal("4 FPS", display.fpsText.Text);

        Step(scene, 7, 0.125f);
        Assert.Equal("4 FPS", display.fpsText.Text);
        Step(scene, 1, 0.125f);
        Assert.Equal("8 FPS", display.fpsText.Text);

        scene.Clock.TimeScale = 0f;
        Step(scene, 30, 0.25f);
        Assert.Equal("8 FPS", display.fpsText.Text);

        // The frames of the pause count into the first second after it.
        scene.Clock.TimeScale = 1f;
        Step(scene, 4, 0.25f);
        Assert.Equal("34 FPS", display.fpsText.Text);
        scene.Unload();
    }

    private static void Step(Scene scene, int frames, float seconds)
    {
        for (var i = 0; i < frames; i++)
        {
            scene.Step(seconds);
        }
    }
}
