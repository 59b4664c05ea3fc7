/*
 * Checks how the scene's UI turns raw pointer calls into enter, exit, begin, drag, end and click
 * events. Each test builds its own fixture and attaches recorders that write to one shared log, so
 * the order of events across elements can be compared as text. Pointer calls only queue input; the
 * next frame delivers it in order, which is why a frame comes before each check. Later siblings
 * lie on top of earlier ones, and several tests use that to show which element takes or blocks a
 * press.
 */
using System.Numerics;
using Brewdrop.Engine.Ui;
using Brewdrop.Testing;

namespace Brewdrop.Engine.Tests.Ui;

public sealed class UiEventSystemTests
{
    [Fact]
    public void A_drag_surface_begins_on_the_press_then_follows_moves_and_ends_on_release()
    {
        var ui = new UiFixture();
        var canvas = ui.AddCanvas("canvas", 0);
        var surface = ui.AddImage(canvas, "surface", 0, 0, 1080, 1920);
        ui.Record(surface);

        // The image under the pointer has no handler of its own; its parent surface takes the drag.
        ui.AddImage(surface, "glass", 400, 400, 100, 100);

        ui.Scene.Ui.PointerDown(new Vector2(450, 450));
        // Nothing may reach a handler during the pointer call itself; delivery waits for the
        // frame.
        Assert.Empty(ui.Log);
        ui.Frame();
        Assert.Equal(["surface:enter@450,450", "surface:begin@450,450"], ui.Log);

        ui.Scene.Ui.PointerMove(new Vector2(470, 455));
        ui.Scene.Ui.PointerMove(new Vector2(900, 100));
        ui.Frame();
        // A second frame with no new input must not repeat the last drag.
        ui.Frame();
        ui.Scene.Ui.PointerUp(new Vector2(905, 90));
        ui.Frame();

        // Each drag carries the movement since the previous position: 470 - 450 = 20 and 455 - 450
        // = 5, then 900 - 470 = 430 and 100 - 455 = -355. The release adds no drag of its own, and
        // a click follows the end because the pointer is still over the surface, however far it
        // travelled.
        Assert.Equal(["surface:enter@450,450", "surface:begin@450,450", "surface:drag@470,455+20,5", "surface:drag@900,100+430,-355", "surface:end@905,90", "surface:click@905,90"], ui.Log);
        Assert.False(ui.Scene.Ui.IsPointerDown);
    }

    /// <summary>
    /// The first case moves within "ok" and clicks at the release point. The next two cross between
    /// "ok" and "cancel" in each direction, and the last stays on the background, which has no
    /// handler.
    /// </summary>
    [Theory]
    [InlineData(150, 150, 160, 170, "ok:click@160,170")]
    [InlineData(150, 150, 650, 150, "")]
    [InlineData(650, 150, 150, 150, "")]
    [InlineData(900, 900, 910, 900, "")]
    public void A_click_needs_the_press_and_the_release_on_the_same_handler(float downX, float downY, float upX, float upY, string expected)
    {
        var ui = new UiFixture();
        var canvas = ui.AddCanvas("canvas", 0);
        ui.AddImage(canvas, "back", 0, 0, 1080, 1920);
        ui.Record(ui.AddImage(canvas, "ok", 100, 100, 200, 200));
        ui.Record(ui.AddImage(canvas, "cancel", 600, 100, 200, 200));

        ui.Scene.Ui.PointerDown(new Vector2(downX, downY));
        ui.Scene.Ui.PointerUp(new Vector2(upX, upY));
        ui.Frame();

        Assert.Equal(expected, string.Join(" ", ui.Log.Where(e => e.Contains(":click", StringComparison.Ordinal))));
    }

    [Fact]
    public void A_group_that_is_not_interactable_swallows_the_pointer_without_events()
    {
        var ui = new UiFixture();
        var canvas = ui.AddCanvas("canvas", 0);
        // The recorded board lies under the whole screen, so an empty log proves that the disabled
        // group stops the press and does not let it fall through.
        ui.Record(ui.AddImage(canvas, "board", 0, 0, 1080, 1920));
        var screen = ui.AddImage(canvas, "screen", 0, 0, 1080, 1920);
        var button = ui.AddImage(screen, "button", 100, 100, 200, 200);
        ui.Record(button);
        var group = screen.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = false;

        ui.Scene.Ui.PointerDown(new Vector2(150, 150));
        ui.Scene.Ui.PointerUp(new Vector2(150, 150));
        ui.Frame();
        Assert.Empty(ui.Log);

        group.Interactable = true;
        ui.Scene.Ui.PointerDown(new Vector2(150, 150));
        ui.Scene.Ui.PointerUp(new Vector2(150, 150));
        ui.Frame();
        Assert.Equal(["button:enter@150,150", "button:begin@150,150", "button:end@150,150", "button:click@150,150"], ui.Log);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.4f, 1f)]
    [InlineData(0.4f, 0f)]
    public void A_group_just_come_on_screen_swallows_taps_until_its_guard_has_passed_in_real_time(float guardSeconds, float timeScale)
    {
        var ui = new UiFixture();
        var canvas = ui.AddCanvas("canvas", 0);
        ui.Record(ui.AddImage(canvas, "board", 0, 0, 1080, 1920));
        var panel = ui.AddImage(canvas, "panel", 0, 0, 1080, 1920);
        ui.Record(ui.AddImage(panel, "ok", 100, 100, 200, 200));
        panel.GameObject.AddComponent<CanvasGroup>().PressGuardSeconds = guardSeconds;
        ui.Scene.Clock.TimeScale = timeScale;
        ui.Frame();
        // Hiding the panel for a frame makes the later activation a fresh appearance, from which
        // the guard is timed.
        panel.GameObject.SetActive(false);
        ui.Frame();

        // Shown between two frames, as an update shows a panel; then a tap in every frame.
        panel.GameObject.SetActive(true);
        var shownAt = ui.Scene.Clock.UnscaledTime;
        var firstTaken = float.NaN;
        // Forty frames last about 0.67 s, longer than the 0.4 s guard. If no tap gets through, the
        // time stays NaN and the range check fails.
        for (var frame = 0; frame < 40 && float.IsNaN(firstTaken); frame++)
        {
            ui.Scene.Ui.PointerDown(new Vector2(150, 150));
            ui.Scene.Ui.PointerUp(new Vector2(150, 150));
            ui.Frame();
            if (ui.Log.Count > 0)
            {
                firstTaken = ui.Scene.Clock.UnscaledTime - shownAt;
            }
        }

        // The first accepted tap may come no earlier than the guard and at most one and a half
        // frames after it. For 0.4 s that is 0.4 to 0.425 s, around frame 24 or 25, and it must
        // hold at time scale 0 as well.
        Assert.InRange(firstTaken, guardSeconds, guardSeconds + (1.5f / 60f));
        // Exactly four events, all from one tap: the swallowed taps leave no trace on "ok", not
        // even an enter, and none reach the board.
        Assert.Equal(["ok:enter@150,150", "ok:begin@150,150", "ok:end@150,150", "ok:click@150,150"], ui.Log);
    }

    [Fact]
    public void Hover_enters_and_exits_as_the_pointer_crosses_elements()
    {
        var ui = new UiFixture();
        var canvas = ui.AddCanvas("canvas", 0);
        var a = ui.AddImage(canvas, "a", 0, 0, 100, 100);
        ui.Record(a);
        ui.Record(ui.AddImage(canvas, "b", 100, 0, 100, 100));

        // All four moves wait for one frame, yet each is handled in turn. The move to 60 stays
        // inside "a" and logs nothing; at 150 the exit from "a" comes before the enter of "b".
        foreach (var x in new[] { 50f, 60f, 150f, 500f })
        {
            ui.Scene.Ui.PointerMove(new Vector2(x, 50));
        }

        ui.Frame();
        Assert.Equal(["a:enter@50,50", "a:exit@150,50", "b:enter@150,50", "b:exit@500,50"], ui.Log);
    }

    [Fact]
    public void Frames_without_input_allocate_nothing()
    {
        var ui = new UiFixture();
        var canvas = ui.AddCanvas("canvas", 0);
        ui.Record(ui.AddImage(canvas, "surface", 0, 0, 1080, 1920));
        // The pointer stays down, so the measured frames cover a held press. The two frames before
        // the measurement deliver the press and keep its allocations out of the count.
        ui.Scene.Ui.PointerDown(new Vector2(10, 10));
        ui.Frame();
        ui.Frame();

        var allocated = ThreadAllocations.During(() =>
        {
            for (var i = 0; i < 120; i++)
            {
                ui.Frame();
            }
        });

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_handler_destroyed_mid_drag_gets_no_more_events()
    {
        var ui = new UiFixture();
        var canvas = ui.AddCanvas("canvas", 0);
        var surface = ui.AddImage(canvas, "surface", 0, 0, 1080, 1920);
        ui.Record(surface);

        ui.Scene.Ui.PointerDown(new Vector2(10, 10));
        ui.Frame();
        ui.Scene.Destroy(surface.GameObject);
        ui.Frame();
        ui.Scene.Ui.PointerMove(new Vector2(20, 20));
        ui.Scene.Ui.PointerUp(new Vector2(20, 20));
        ui.Frame();

        // Destroying the surface ends the gesture silently: neither an end, an exit nor a click
        // follows.
        Assert.Equal(["surface:enter@10,10", "surface:begin@10,10"], ui.Log);
    }

    [Theory]
    [InlineData(1, 1f)]
    [InlineData(3, 1f)]
    [InlineData(2, 0f)]
    public void Every_tap_delivered_within_one_frame_clicks_in_order_even_while_paused(int taps, float timeScale)
    {
        var ui = new UiFixture();
        var canvas = ui.AddCanvas("canvas", 0);
        ui.Record(ui.AddImage(canvas, "pause", 100, 100, 200, 200));
        ui.Scene.Clock.TimeScale = timeScale;

        for (var tap = 0; tap < taps; tap++)
        {
            // Each tap is one pixel further right, so the logged x values prove the order and show
            // that no tap was merged or lost.
            ui.Scene.Ui.PointerDown(new Vector2(150 + tap, 150));
            ui.Scene.Ui.PointerUp(new Vector2(150 + tap, 150));
        }

        ui.Frame();

        Assert.Equal(
            Enumerable.Range(0, taps).Select(tap => $"pause:click@{150 + tap},150"),
            ui.Log.Where(e => e.Contains(":click", StringComparison.Ordinal)));
        Assert.False(ui.Scene.Ui.IsPointerDown);
    }
}
