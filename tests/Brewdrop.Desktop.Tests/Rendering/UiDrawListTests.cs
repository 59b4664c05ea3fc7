using Brewdrop.Desktop.Rendering;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;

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

        Assert.Equal(
            [("dialog", 0.5f), ("body", 0.25f), ("group off", 1f)],
            list.Items.Select(i => (i.Image.GameObject.Name, i.Alpha)));
    }

    [Fact]
    public void Skips_inactive_subtrees_and_disabled_images_but_not_their_children()
    {
        var scene = new Scene(new SceneOptions { Seed = 1 });
        var canvas = Canvas(scene, "canvas", sortOrder: 0);
        var hidden = Image(scene, "hidden", canvas);
        Image(scene, "under hidden", hidden);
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
        popup.AddComponent<Canvas>().SortOrder = 1;
        Image(scene, "popup child", popup);

        Assert.Equal(["popup", "popup child", "outer image"], Names(scene));
    }

    private static string[] Names(Scene scene)
    {
        var list = new UiDrawList();
        list.Collect(scene);
        return [.. list.Items.Select(i => i.Image.GameObject.Name)];
    }

    private static GameObject Canvas(Scene scene, string name, int sortOrder)
    {
        var canvas = scene.CreateObject(name);
        canvas.AddComponent<UiRect>();
        canvas.AddComponent<Canvas>().SortOrder = sortOrder;
        return canvas;
    }

    private static GameObject Image(Scene scene, string name, GameObject parent)
    {
        var image = scene.CreateObject(name, parent.Transform);
        image.AddComponent<UiRect>();
        image.AddComponent<UiImage>();
        return image;
    }
}
