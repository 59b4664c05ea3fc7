/*
 * Checks how a scroll view, the grid that lays out its pages and a button inside it share one
 * pointer gesture. The constructor builds a 1080x300 view over three 1080-wide pages, puts a
 * button on the first page and runs one frame, so layout is done before a test reads any position.
 * Tests then feed pointer calls to the scene's UI and step a frame before they check the content's
 * offset, the click count or a recorder's log. xUnit makes a new instance for each test case, so
 * no scene or count carries over.
 */
using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Engine.Tests.Ui;

public sealed class ScrollViewTests
{
    private readonly UiFixture ui = new();
    private readonly ScrollView view;
    private readonly UiRect content;
    private readonly GridLayout grid;
    private readonly UiButton button;
    private int clicks;

    public ScrollViewTests()
    {
        var canvas = ui.AddCanvas("canvas", 0);
        var viewImage = ui.AddImage(canvas, "view", 0, 800, 1080, 300);
        content = ui.Scene.CreateObject("content", viewImage.Transform).AddComponent<UiRect>();
        content.AnchorMin = content.AnchorMax = content.Pivot = Vector2.Zero;
        content.SizeDelta = new Vector2(3240, 300);
        grid = content.GameObject.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(1080, 300);
        for (var i = 0; i < 3; i++)
        {
            // The grid replaces this 10x10 size with its 1080x300 cell; the first test reads the
            // new size back from the third page.
            var page = ui.AddImage(content, "page" + i, 0, 0, 10, 10);
            page.GameObject.AddComponent<LayoutElement>();
        }

        view = viewImage.GameObject.AddComponent<ScrollView>();
        view.Content = content;
        // The view starts at y 800, so this button covers x 100 to 980 and y 850 to 1050 on
        // screen. Presses at (500, 950) therefore land on the button and on the view behind it.
        button = ui.AddImage(content.Transform.GetChild(0).GameObject.GetComponent<UiRect>()!, "banner", 100, 50, 880, 200).GameObject.AddComponent<UiButton>();
        button.OnClick += () => clicks++;
        ui.Frame();
    }

    [Fact]
    public void The_grid_places_active_pages_side_by_side_and_closes_the_gap_of_a_hidden_one()
    {
        Assert.Equal([0f, 1080f, 2160f], PageXs());
        Assert.Equal(new Vector2(1080, 300), content.Transform.GetChild(2).GameObject.GetComponent<UiRect>()!.SizeDelta);

        content.Transform.GetChild(1).GameObject.SetActive(false);
        // A hidden child keeps its index, so child 2 is still page2. Moving it to the front gives
        // page2, page0, page1, and the two active pages take x 0 and 1080.
        content.Transform.GetChild(2).SetAsFirstSibling();
        ui.Frame();

        Assert.Equal(["page2", "page0", "page1"], Names());
        Assert.Equal(1080f, content.Transform.GetChild(1).GameObject.GetComponent<UiRect>()!.AnchoredPosition.X);
        Assert.Equal(0f, content.Transform.GetChild(0).GameObject.GetComponent<UiRect>()!.AnchoredPosition.X);
    }

    /// <summary>
    /// At 540 pixels wide the canvas scale is 0.5, so a drag of -150 pixels is -150 / 0.5 = -300
    /// reference units, the same offset as -300 pixels at full size.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, -300f, -300f)]
    [InlineData(540, 960, -150f, -300f)]
    public void A_drag_slides_the_content_by_the_pointer_movement_in_reference_units(int width, int height, float pointerDx, float expectedX)
    {
        ui.Scene.Screen.Resize(width, height);
        // Half the height is 960 reference units at both sizes, which is inside the view's band of
        // 800 to 1100.
        var y = height * 0.5f;
        var start = width * 0.8f;
        ui.Scene.Ui.PointerDown(new Vector2(start, y));
        ui.Scene.Ui.PointerMove(new Vector2(start + (pointerDx / 2f), y + 40f));
        ui.Scene.Ui.PointerMove(new Vector2(start + pointerDx, y + 60f));
        ui.Frame();

        Assert.True(view.IsDragging);
        Assert.Equal(expectedX, content.AnchoredPosition.X, 3);
        Assert.Equal(0f, content.AnchoredPosition.Y);

        ui.Scene.Ui.PointerUp(new Vector2(start + pointerDx, y));
        ui.Frame();
        Assert.False(view.IsDragging);
        Assert.Equal(expectedX, content.AnchoredPosition.X, 3);
    }

    /// <summary>
    /// A 9 pixel swipe still clicks and a 40 pixel one does not, so the cut-off lies between them.
    /// The content follows the pointer either way, even by the 9 pixels of a press that counts as a
    /// click.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(9f, 1)]
    [InlineData(40f, 0)]
    public void A_tap_on_a_button_in_the_view_clicks_it_and_a_swipe_from_it_only_scrolls(float swipe, int expectedClicks)
    {
        ui.Scene.Ui.PointerDown(new Vector2(500, 950));
        // Without a frame between press and release, the test would have no moment at which to see
        // the button held.
        ui.Frame();
        var pressedSeen = button.IsPressed;
        ui.Scene.Ui.PointerMove(new Vector2(500 - swipe, 950));
        ui.Scene.Ui.PointerUp(new Vector2(500 - swipe, 950));
        ui.Frame();

        Assert.Equal(expectedClicks, clicks);
        Assert.True(pressedSeen);
        Assert.False(button.IsPressed);
        Assert.Equal(-swipe, content.AnchoredPosition.X, 3);
    }

    [Fact]
    public void Every_drag_handler_on_the_grabbed_object_follows_the_gesture_with_its_press_position()
    {
        var log = new List<string>();
        var recorder = view.GameObject.AddComponent<PressRecorder>();
        recorder.Log = log;

        ui.Scene.Ui.PointerDown(new Vector2(500, 950));
        ui.Scene.Ui.PointerMove(new Vector2(450, 960));
        ui.Scene.Ui.PointerUp(new Vector2(400, 970));
        ui.Frame();

        Assert.Equal(["begin 500,950 from 500,950", "drag 450,960 from 500,950", "end 400,970 from 500,950"], log);
        // The offset is 400 - 500 = -100: the release position counts too, although the last move
        // stopped at 450.
        Assert.Equal(-100f, content.AnchoredPosition.X, 3);

        // A move after the release belongs to no gesture.
        ui.Scene.Ui.PointerMove(new Vector2(300, 970));
        ui.Frame();
        Assert.Equal(3, log.Count);
    }

    [Fact]
    public void A_view_whose_group_stops_blocking_raycasts_lets_the_press_fall_through_to_what_is_under_it()
    {
        var group = view.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        ui.Scene.Ui.PointerDown(new Vector2(500, 950));
        ui.Scene.Ui.PointerMove(new Vector2(300, 950));
        ui.Scene.Ui.PointerUp(new Vector2(300, 950));
        ui.Frame();
        // The same 200 pixel swipe would have moved the content had the view taken the press. Zero
        // offset and zero clicks show that the group shuts out the view and the button inside it.
        Assert.Equal((0f, 0), (content.AnchoredPosition.X, clicks));

        group.BlocksRaycasts = true;
        ui.Scene.Ui.PointerDown(new Vector2(500, 950));
        ui.Scene.Ui.PointerUp(new Vector2(500, 950));
        ui.Frame();
        Assert.Equal(1, clicks);
    }

    private float[] PageXs() => [.. Enumerable.Range(0, content.Transform.ChildCount).Select(i => content.Transform.GetChild(i).GameObject.GetComponent<UiRect>()!.AnchoredPosition.X)];

    private string[] Names() => [.. Enumerable.Range(0, content.Transform.ChildCount).Select(i => content.Transform.GetChild(i).GameObject.Name)];

    private sealed class PressRecorder : Component, IDragHandler
    {
        public List<string> Log { get; set; } = [];

        public void OnBeginDrag(PointerEvent pointer) => Write("begin", pointer);

        public void OnDrag(PointerEvent pointer) => Write("drag", pointer);

        public void OnEndDrag(PointerEvent pointer) => Write("end", pointer);

        private void Write(string what, PointerEvent pointer) =>
            Log.Add($"{what} {pointer.Position.X},{pointer.Position.Y} from {pointer.PressPosition.X},{pointer.PressPosition.Y}");
    }
}
