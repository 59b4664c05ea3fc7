/*
 * Builds small UI scenes by hand, collects them into a UiDrawList and checks which graphics come
 * out, in what order and with what alpha. The Canvas, Image and Place helpers make the objects,
 * and Names reduces a collected list to its object names, so that an order can be compared as
 * plain strings. The scale and cover tests look further, at the placed rectangles and at
 * CoverIndex.
 */
using System.Numerics;
using Brewdrop.Desktop.Rendering;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;
using Brewdrop.Testing;

namespace Brewdrop.Desktop.Tests.Rendering;

public class UiDrawListTests
{
    [Fact]
    public void Draws_canvases_by_sort_order_and_parents_before_children()
    {
        var scene = new Scene(new SceneOptions { Seed = 1 });
        var top = Canvas(scene, "top", sortOrder: 2);
        var bottom = Canvas(scene, "bottom", sortOrder: 1);
        var panel = Image(scene, "panel", top);
        Image(scene, "button", panel);
        Image(scene, "label", panel);
        Image(scene, "backdrop", bottom);

        Assert.Equal(["backdrop", "panel", "button", "label"], Names(scene));
    }

    [Fact]
    public void Canvas_groups_multiply_their_alpha_down_the_tree_and_zero_hides_the_subtree()
    {
        var scene = new Scene(new SceneOptions { Seed = 1 });
        var canvas = Canvas(scene, "canvas", sortOrder: 0);
        var dialog = Image(scene, "dialog", canvas);
        dialog.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var body = Image(scene, "body", dialog);
        body.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var faded = Image(scene, "faded", canvas);
        faded.AddComponent<CanvasGroup>().Alpha = 0f;
        Image(scene, "under faded", faded);
        var off = Image(scene, "group off", canvas);
        var disabled = off.AddComponent<CanvasGroup>();
        disabled.Alpha = 0f;
        disabled.Enabled = false;

        var list = new UiDrawList();
        list.Collect(scene);

        // Dialog's 0.5 carries down, so body gets 0.5 * 0.5 = 0.25. Faded and its child are
        // missing from the list rather than listed with alpha 0, and the disabled group's 0 is
        // ignored, which leaves its image at 1.
        Assert.Equal(
            [("dialog", 0.5f), ("body", 0.25f), ("group off", 1f)],
            list.Items.Select(i => (i.Graphic.GameObject.Name, i.Alpha)));
    }

    [Fact]
    public void Skips_inactive_subtrees_and_disabled_images_but_not_their_children()
    {
        var scene = new Scene(new SceneOptions { Seed = 1 });
        var canvas = Canvas(scene, "canvas", sortOrder: 0);
        var hidden = Image(scene, "hidden", canvas);
        Image(scene, "under hidden", hidden);
        // Deactivating the object removes it and what hangs below it; disabling the image
        // component, as further down, removes that one graphic and the walk still goes on to its
        // children.
        hidden.SetActive(false);
        var plain = Image(scene, "disabled image", canvas);
        plain.GetComponent<UiImage>()!.Enabled = false;
        Image(scene, "under disabled image", plain);

        Assert.Equal(["under disabled image"], Names(scene));
    }

    [Fact]
    public void A_nested_canvas_draws_once_in_its_own_sort_order()
    {
        var scene = new Scene(new SceneOptions { Seed = 1 });
        var outer = Canvas(scene, "outer", sortOrder: 5);
        Image(scene, "outer image", outer);
        var popup = Image(scene, "popup", outer);
        // The popup now carries both an image and a canvas. Its own order of 1 puts it and its
        // child before the outer image at 5, and walking the outer canvas must not list them
        // again.
        popup.AddComponent<Canvas>().SortOrder = 1;
        Image(scene, "popup child", popup);

        Assert.Equal(["popup", "popup child", "outer image"], Names(scene));
    }

    [Fact]
    public void Texts_draw_over_their_own_image_and_under_their_children()
    {
        var scene = new Scene(new SceneOptions { Seed = 1 });
        var canvas = Canvas(scene, "canvas", sortOrder: 0);
        var button = Image(scene, "button", canvas);
        button.AddComponent<UiText>().Text = "JOUER";
        Image(scene, "icon", button);
        var empty = Image(scene, "blank label", canvas);
        // A text component whose Text was never set adds no item, so this object is listed for its
        // image only.
        empty.AddComponent<UiText>();

        var list = new UiDrawList();
        list.Collect(scene);

        Assert.Equal(
            [("button", "UiImage"), ("button", "UiText"), ("icon", "UiImage"), ("blank label", "UiImage")],
            list.Items.Select(i => (i.Graphic.GameObject.Name, i.Graphic.GetType().Name)));
    }

    [Fact]
    public void A_local_scale_grows_a_rect_about_its_centre_and_takes_its_children_along()
    {
        var scene = new Scene(new SceneOptions { Seed = 1 });
        scene.Screen.Resize(1080, 1920);
        var canvas = Canvas(scene, "canvas", sortOrder: 0);
        var button = Image(scene, "button", canvas);
        Place(button, new Vector2(100f, 200f), new Vector2(400f, 200f));
        button.Transform.LocalScale = new Vector2(1.5f);
        var icon = Image(scene, "icon", button);
        var iconRect = icon.GetComponent<UiRect>()!;
        // Anchors and pivot at zero pin the icon's corner to the button's unscaled corner at (100,
        // 200), so its centre starts at (120, 220). Its size takes both scales: 40 * 1.5 * 0.5 =
        // 30.
        iconRect.AnchorMin = iconRect.AnchorMax = iconRect.Pivot = Vector2.Zero;
        iconRect.SizeDelta = new Vector2(40f, 40f);
        icon.Transform.LocalScale = new Vector2(0.5f);

        var list = new UiDrawList();
        list.Collect(scene);
        var drawn = list.Items.Select(i => SpritePlacement.Place(i, (UiImage)i.Graphic, 0f)).ToArray();

        // The button's centre stays at (300, 300); its top-left corner moves out to (0, 150).
        Assert.Equal(new Vector2(300f, 300f), drawn[0].Centre);
        Assert.Equal(new Vector2(600f, 300f), drawn[0].Size);

        // The icon's centre (120, 220) moves with the button to (0, 150) + 1.5 * (20, 20); it shrinks by its own half.
        Assert.Equal(new Vector2(30f, 180f), drawn[1].Centre);
        Assert.Equal(new Vector2(30f, 30f), drawn[1].Size);
    }

    [Theory]
    [InlineData("opaque plain fill", 1f, false, 0f, 1)]
    [InlineData("faded by its group", 0.98f, false, 0f, -1)]
    [InlineData("a sprite, which may be see-through", 1f, true, 0f, -1)]
    [InlineData("a pixel short of the edges", 1f, false, 2f, -1)]
    public void An_opaque_plain_image_over_the_whole_surface_hides_what_was_drawn_before_it(string what, float groupAlpha, bool hasSprite, float inset, int coverIndex)
    {
        var scene = new Scene(new SceneOptions { Seed = 1 });
        scene.Screen.Resize(540, 960);
        var canvas = Canvas(scene, "canvas", sortOrder: 0);
        Image(scene, "under", canvas);
        var backdrop = Image(scene, "backdrop", canvas);
        var rect = backdrop.GetComponent<UiRect>()!;
        rect.StretchToParent();
        // With stretched anchors SizeDelta is added to the parent's size: an inset of 2 gives -4,
        // so a 536 by 956 rect that no longer covers the 540 by 960 surface.
        rect.SizeDelta = new Vector2(-2f * inset);
        backdrop.AddComponent<CanvasGroup>().Alpha = groupAlpha;
        if (hasSprite)
        {
            backdrop.GetComponent<UiImage>()!.Sprite = new Brewdrop.Engine.Rendering.Sprite("panel-glass", Vector2.One);
        }

        Image(scene, "over", backdrop);

        var list = new UiDrawList();
        list.Collect(scene);

        // Under, backdrop and over are collected in that order, so the backdrop is item 1; -1
        // means that no item covers the surface.
        Assert.True(coverIndex == list.CoverIndex, what);
        // FillsScreen leaves the group's alpha out: the 0.98 row still expects true here, though
        // its CoverIndex is -1. Code that wants to skip what lies beneath has to check the alpha
        // as well.
        Assert.Equal(inset == 0f && !hasSprite, UiDrawList.FillsScreen(list.Items[1], new Vector2(540, 960)));
    }

    [Fact]
    public void Collecting_the_same_frame_again_allocates_nothing()
    {
        var scene = new Scene(new SceneOptions { Seed = 1 });
        var canvas = Canvas(scene, "canvas", sortOrder: 0);
        for (var i = 0; i < 20; i++)
        {
            var button = Image(scene, "button", canvas);
            button.AddComponent<UiText>().Text = "JOUER";
            button.Transform.LocalScale = new Vector2(1.05f);
            Image(scene, "icon", button).AddComponent<CanvasGroup>().Alpha = 0.5f;
        }

        var list = new UiDrawList();
        // The first pass lets the list grow its storage, so the measured second pass shows the
        // steady cost of a frame.
        list.Collect(scene);
        var allocated = ThreadAllocations.During(() => list.Collect(scene));

        Assert.Equal(0, allocated);
        // Twenty buttons give an image, a text and an icon each: 20 * 3 = 60. The count also shows
        // that the second pass replaced the items instead of adding to them.
        Assert.Equal(60, list.Items.Count);
    }

    /// <summary>
    /// Sets the rect by its top-left corner: with anchors and pivot at zero, AnchoredPosition is
    /// that corner's offset within the parent and SizeDelta is the full size.
    /// </summary>
    private static void Place(GameObject gameObject, Vector2 topLeft, Vector2 size)
    {
        var rect = gameObject.GetComponent<UiRect>()!;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = topLeft;
        rect.SizeDelta = size;
    }

    private static string[] Names(Scene scene)
    {
        var list = new UiDrawList();
        list.Collect(scene);
        return [.. list.Items.Select(i => i.Graphic.GameObject.Name)];
    }

    private static GameObject Canvas(Scene scene, string name, int sortOrder)
    {
        var canvas = scene.CreateObject(name);
        canvas.AddComponent<UiRect>();
        canvas.AddComponent<Canvas>().SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>
    /// The new image comes after the siblings already made, so the order of calls in a test is the
    /// drawing order within one parent.
    /// </summary>
    private static GameObject Image(Scene scene, string name, GameObject parent)
    {
        var image = scene.CreateObject(name, parent.Transform);
        image.AddComponent<UiRect>();
        image.AddComponent<UiImage>();
        return image;
    }
}
