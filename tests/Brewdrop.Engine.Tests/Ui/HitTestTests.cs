/*
 * Checks which image a pointer position hits, and the order in which canvases are drawn. The hit
 * test builds one fixed layout of overlapping images on two canvases, applies the single change
 * named by the test case, and compares the name of the object hit. An empty change leaves the
 * layout as built, which gives the results the other cases depart from.
 */
using System.Numerics;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Engine.Tests.Ui;

public sealed class HitTestTests
{
    [Theory]
    [InlineData("", 50, 50, "back")]
    [InlineData("", 120, 120, "panel")]
    [InlineData("", 160, 160, "button")]
    [InlineData("", 350, 350, "overlay")]
    [InlineData("", 850, 850, "popup")]
    [InlineData("", 2000, 50, null)]
    [InlineData("overlay passes through", 350, 350, "panel")]
    [InlineData("overlay group disabled", 350, 350, "overlay")]
    [InlineData("panel passes through", 160, 160, "back")]
    [InlineData("button not a target", 160, 160, "panel")]
    [InlineData("button image disabled", 160, 160, "panel")]
    [InlineData("panel inactive", 160, 160, "back")]
    [InlineData("popup canvas off", 850, 850, "back")]
    [InlineData("popup sorted below", 850, 850, "back")]
    public void The_top_most_raycast_target_under_the_pointer_is_hit(string change, float x, float y, string? expected)
    {
        var ui = new UiFixture();

        // Added first yet sorted above the main canvas, so the order of adding cannot stand in for the sort order.
        var top = ui.AddCanvas("top", sortOrder: 1);
        ui.AddImage(top, "popup", 800, 800, 200, 200);
        var main = ui.AddCanvas("main", sortOrder: 0);
        ui.AddImage(main, "back", 0, 0, 1080, 1920);
        var panel = ui.AddImage(main, "panel", 100, 100, 400, 400);
        // Positions are relative to the parent, so the button covers 150 to 250 on both axes:
        // (160, 160) is inside it, while (120, 120) meets only the panel.
        var button = ui.AddImage(panel, "button", 50, 50, 100, 100);
        // Overlaps the panel from 300 to 500 and is added after it, so it wins at (350, 350).
        var overlay = ui.AddImage(main, "overlay", 300, 300, 400, 400);
        var overlayGroup = overlay.GameObject.AddComponent<CanvasGroup>();
        var panelGroup = panel.GameObject.AddComponent<CanvasGroup>();
        switch (change)
        {
            case "overlay passes through":
                overlayGroup.BlocksRaycasts = false;
                break;
            case "overlay group disabled":
                overlayGroup.BlocksRaycasts = false;
                // A disabled group has no say, so its BlocksRaycasts of false is ignored and the
                // overlay is hit again.
                overlayGroup.Enabled = false;
                break;
            case "panel passes through":
                // The group also covers the panel's children, so at (160, 160) the button is
                // passed over too and "back" is hit.
                panelGroup.BlocksRaycasts = false;
                break;
            case "button not a target":
                button.RaycastTarget = false;
                break;
            case "button image disabled":
                button.Enabled = false;
                break;
            case "panel inactive":
                panel.GameObject.SetActive(false);
                break;
            case "popup canvas off":
                top.Enabled = false;
                break;
            case "popup sorted below":
                // Below the main canvas's 0, so "back", which spans the whole layout, now covers
                // the popup.
                top.SortOrder = -1;
                break;
        }

        // At x = 2000 the point lies beyond the 1080 wide "back", so nothing is hit and the name
        // is null.
        Assert.Equal(expected, ui.Scene.Ui.HitTest(new Vector2(x, y))?.GameObject.Name);
    }

    [Fact]
    public void Canvases_are_handed_out_bottom_first_with_ties_in_the_order_added()
    {
        var ui = new UiFixture();
        var a = ui.AddCanvas("a", 2);
        var b = ui.AddCanvas("b", 0);
        var c = ui.AddCanvas("c", 2);
        var d = ui.AddCanvas("d", 1);
        var results = new List<Canvas>();

        ui.Scene.Ui.GetCanvasesInDrawOrder(results);

        // b has order 0 and d has 1; a and c tie at 2, so a, added earlier, comes first.
        Assert.Equal([b, d, a, c], results);
    }
}
