/*
 * Runs a ClickScript against a real scene holding one button, on a clock derived from the frame
 * number. Each frame feeds the script first and then steps the scene, so a press is seen in the
 * frame it falls due. The clicks are listed out of time order, and one lands on empty canvas.
 */
using System.Numerics;
using Brewdrop.Desktop.Contracts;
using Brewdrop.Desktop.Hosting;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Desktop.Tests.Hosting;

public class ClickScriptTests
{
    [Fact]
    public void Each_click_presses_once_its_time_comes_and_lets_go_on_the_next_frame()
    {
        var scene = new Scene(new SceneOptions { Seed = 1 });
        scene.Screen.Resize(540, 960);
        var button = Button(scene, new Vector2(100f, 200f), new Vector2(200f, 100f));
        var clickedAt = new List<long>();
        button.OnClick += () => clickedAt.Add(scene.Clock.FrameCount);
        var script = new ClickScript(
        [
            new ScheduledClick(new Vector2(100f, 125f), 1f),
            new ScheduledClick(new Vector2(10f, 10f), 0.5f),
            new ScheduledClick(new Vector2(100f, 125f), 1.5f),
        ]);

        var pressedFrames = new List<int>();
        for (var frame = 0; frame < FrameTiming.FramesFor(2f); frame++)
        {
            script.Feed(scene.Ui, frame * FrameTiming.FixedFrameSeconds);
            scene.Step(FrameTiming.FixedFrameSeconds);
            if (button.IsPressed)
            {
                pressedFrames.Add(frame);
            }
        }

        // The canvas halves the reference units: the button spans 50..150 by 100..150 pixels; the tap at 10,10 misses it.
        Assert.Equal(2, clickedAt.Count);
        // At 60 frames a second, the clicks at 1 s and 1.5 s fall on frames 60 and 90. One entry
        // for each shows that the button was let go by the next frame.
        Assert.Equal([60, 90], pressedFrames);
        Assert.True(script.IsDone);
    }

    private static UiButton Button(Scene scene, Vector2 topLeft, Vector2 size)
    {
        var canvas = scene.CreateObject("canvas");
        canvas.AddComponent<UiRect>();
        canvas.AddComponent<Canvas>();
        var node = scene.CreateObject("button", canvas.Transform);
        var rect = node.AddComponent<UiRect>();
        // With anchors and pivot at zero, AnchoredPosition is the button's top-left corner, so
        // 100,200 in reference units becomes pixel 50,100.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = topLeft;
        rect.SizeDelta = size;
        node.AddComponent<UiImage>();
        return node.AddComponent<UiButton>();
    }
}
