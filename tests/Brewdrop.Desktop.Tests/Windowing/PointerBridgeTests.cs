/*
 * Checks how PointerBridge turns the window's pointer position and button into drags on the game's
 * surface. Each test builds a scene whose whole surface is one drag target, feeds the bridge
 * window positions, steps the scene and compares the events that DragRecorder wrote down. The
 * bridge takes either the button's state for a frame or the list of its changes since the last
 * one. It remembers the button and the gesture between calls, so each test makes its own.
 */
using System.Numerics;
using Brewdrop.Desktop.Contracts;
using Brewdrop.Desktop.Windowing;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Desktop.Tests.Windowing;

public class PointerBridgeTests
{
    // A 1280x960 window letterboxes the 540x960 surface 370 pixels from the left.
    private static readonly SurfaceRect Surface = SurfaceRect.Fit(1280, 960);

    [Fact]
    public void A_drag_on_the_surface_reaches_the_ui_in_surface_pixels_and_ends_even_off_the_surface()
    {
        var (scene, recorder) = FullScreenDragTarget();
        var bridge = new PointerBridge(scene.Ui);

        // Window x less 370 is surface x: 470 becomes 100, and the release at 1200 becomes 830,
        // past the surface's width of 540. The end must still arrive there, or a drag let go over
        // a bar would never finish. The frame of the release reports no drag of its own, only the
        // end.
        Frame(scene, bridge, new Vector2(470, 200), down: true);
        Frame(scene, bridge, new Vector2(500, 300), down: true);
        Frame(scene, bridge, new Vector2(1200, 500), down: false);

        Assert.Equal(
            ["begin (100, 200)", "drag (130, 300)", "end (830, 500)"],
            recorder.Events);
    }

    [Fact]
    public void A_press_in_the_bars_starts_nothing_even_when_dragged_onto_the_surface()
    {
        var (scene, recorder) = FullScreenDragTarget();
        var bridge = new PointerBridge(scene.Ui);

        // The press at x 100 lies in the left bar. Where the button went down decides for the
        // whole gesture, so coming onto the surface with it still held begins nothing.
        Frame(scene, bridge, new Vector2(100, 200), down: true);
        Frame(scene, bridge, new Vector2(500, 200), down: true);
        Frame(scene, bridge, new Vector2(520, 200), down: false);

        Assert.Empty(recorder.Events);
    }

    [Fact]
    public void A_still_pointer_sends_no_moves_and_a_second_press_starts_a_new_drag()
    {
        var (scene, recorder) = FullScreenDragTarget();
        var bridge = new PointerBridge(scene.Ui);

        // The button stays down for three frames at one spot, which gives a single begin and no
        // drag. After the release, the press at 410 must begin anew at 40.
        Frame(scene, bridge, new Vector2(400, 100), down: true);
        Frame(scene, bridge, new Vector2(400, 100), down: true);
        Frame(scene, bridge, new Vector2(400, 100), down: true);
        Frame(scene, bridge, new Vector2(400, 100), down: false);
        Frame(scene, bridge, new Vector2(410, 100), down: true);
        Frame(scene, bridge, new Vector2(410, 100), down: false);

        Assert.Equal(
            ["begin (30, 100)", "end (30, 100)", "begin (40, 100)", "end (40, 100)"],
            recorder.Events);
    }

    [Fact]
    public void A_press_and_release_between_two_frames_still_makes_a_whole_gesture()
    {
        var (scene, recorder) = FullScreenDragTarget();
        var bridge = new PointerBridge(scene.Ui);

        // Each list holds the button's changes in order within one frame, all placed at that
        // frame's position. The second frame has a whole tap and a new press at 50, and that press
        // stays open until the third frame ends it at 60.
        bridge.Update(new Vector2(400, 100), [true, false], Surface);
        scene.Step(1f / 60f);
        bridge.Update(new Vector2(420, 100), [true, false, true], Surface);
        scene.Step(1f / 60f);
        bridge.Update(new Vector2(430, 100), [false], Surface);
        scene.Step(1f / 60f);

        Assert.Equal(
            ["begin (30, 100)", "end (30, 100)", "begin (50, 100)", "end (50, 100)", "begin (50, 100)", "end (60, 100)"],
            recorder.Events);
    }

    [Fact]
    public void Taps_in_the_bars_and_releases_without_a_press_start_nothing()
    {
        var (scene, recorder) = FullScreenDragTarget();
        var bridge = new PointerBridge(scene.Ui);

        // Two whole taps in the bar, then releases on the surface with no press before them:
        // neither may leave a gesture behind.
        bridge.Update(new Vector2(100, 100), [true, false, true, false], Surface);
        bridge.Update(new Vector2(400, 100), [false, false], Surface);
        scene.Step(1f / 60f);

        Assert.Empty(recorder.Events);
    }

    /// <summary>
    /// One turn of the loop: the bridge is told of the pointer first, then the scene steps a
    /// sixtieth of a second.
    /// </summary>
    private static void Frame(Scene scene, PointerBridge bridge, Vector2 window, bool down)
    {
        bridge.Update(window, down, Surface);
        scene.Step(1f / 60f);
    }

    private static (Scene Scene, DragRecorder Recorder) FullScreenDragTarget()
    {
        // The screen gets the size of the fitted surface, so UI positions are surface pixels. The
        // input object stretches over the canvas, so a press anywhere on the surface meets the
        // recorder.
        var scene = new Scene(new SceneOptions { Seed = 1 });
        scene.Screen.Resize(Surface.Width, Surface.Height);
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<UiRect>();
        canvas.AddComponent<Canvas>();
        var input = scene.CreateObject("Input", canvas.Transform);
        input.AddComponent<UiRect>().StretchToParent();
        input.AddComponent<UiImage>();
        return (scene, input.AddComponent<DragRecorder>());
    }

    private sealed class DragRecorder : Component, IDragHandler
    {
        public List<string> Events { get; } = [];

        public void OnBeginDrag(PointerEvent pointer) => Events.Add($"begin {Format(pointer)}");

        public void OnDrag(PointerEvent pointer) => Events.Add($"drag {Format(pointer)}");

        public void OnEndDrag(PointerEvent pointer) => Events.Add($"end {Format(pointer)}");

        /// <summary>
        /// The invariant culture keeps the recorded text the same on every machine.
        /// </summary>
        private static string Format(PointerEvent pointer) => FormattableString.Invariant($"({pointer.Position.X}, {pointer.Position.Y})");
    }
}
