using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Tests.Rendering;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Engine.Tests.Ui;

public sealed class UiRectTests
{
    // Expected corners are for 540x960 (scale 0.5); at 1080x1920 everything doubles.
    [Theory]
    [InlineData(540, 960, 1f)]
    [InlineData(1080, 1920, 2f)]
    public void Nested_rects_lay_out_from_their_parents_anchors_and_pivots(int width, int height, float factor)
    {
        var scene = new Scene();
        scene.Screen.Resize(width, height);
        var root = scene.CreateObject("canvas");
        root.AddComponent<Canvas>();

        // The canvas's own rectangle is driven to the screen, whatever it says.
        root.AddComponent<UiRect>().SizeDelta = new Vector2(10, 10);

        // Stretched over the screen, inset by 100 x 200 reference units, pivot at its top-left.
        var panel = AddRect(root, "panel", new Vector2(0, 0), new Vector2(1, 1), new Vector2(0, 0), new Vector2(20, 40), new Vector2(-100, -200));

        // A fixed 200 x 100 box hanging from the panel's bottom centre, lifted 10 units.
        var box = AddRect(panel.GameObject, "box", new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(200, 100));

        // The box's top half, pivot at its top-right corner, nudged left and down.
        var band = AddRect(box.GameObject, "band", new Vector2(0, 0), new Vector2(1, 0.5f), new Vector2(1, 0), new Vector2(-4, 6), Vector2.Zero);

        AssertRect(panel, factor, topLeft: new Vector2(10, 20), size: new Vector2(490, 860), pivot: new Vector2(10, 20));
        AssertRect(box, factor, topLeft: new Vector2(205, 825), size: new Vector2(100, 50), pivot: new Vector2(255, 875));
        AssertRect(band, factor, topLeft: new Vector2(203, 828), size: new Vector2(100, 25), pivot: new Vector2(303, 828));
        Assert.True(band.Contains(new Vector2(203, 828) * factor));
        Assert.False(band.Contains(new Vector2(303, 828) * factor));
    }

    [Fact]
    public void A_rect_without_a_canvas_above_it_uses_the_screen_at_scale_one()
    {
        var scene = new Scene();
        var rect = scene.CreateObject("loose").AddComponent<UiRect>();
        rect.StretchToParent();

        Assert.Equal((Vector2.Zero, new Vector2(540, 960)), rect.ScreenRect);
    }

    private static UiRect AddRect(GameObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta)
    {
        var rect = parent.Scene.CreateObject(name, parent.Transform).AddComponent<UiRect>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = sizeDelta;
        return rect;
    }

    private static void AssertRect(UiRect rect, float factor, Vector2 topLeft, Vector2 size, Vector2 pivot)
    {
        var (actualTopLeft, actualSize) = rect.ScreenRect;
        Approx.Equal(topLeft * factor, actualTopLeft);
        Approx.Equal(size * factor, actualSize);
        Approx.Equal(pivot * factor, rect.ScreenPivot);
    }
}
