/*
 * Tests the buttons that add and remove carousel pages, on a CarouselStage with two pages. The
 * buttons hang on the canvas, outside the page container, so they are not counted as pages
 * themselves. Clicks are raised directly on UiButton, without pointer input.
 */
using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;
using Brewdrop.Ui;

namespace Brewdrop.Tests.Ui;

public sealed class PageButtonsTests
{
    [Fact]
    public void The_add_button_appends_a_copy_of_its_template_and_the_remove_button_takes_the_last_page_away()
    {
        var stage = new CarouselStage(pages: 2);
        var canvas = stage.Container.GameObject.GetComponentInParent<Canvas>()!.Transform;
        var add = Button(stage.Scene, canvas, "add").GameObject.AddComponent(new AddElement
        {
            pageTemplate = new ObjectTemplate("added page", page =>
            {
                page.AddComponent<UiRect>();
                page.AddComponent<UiImage>();
                page.AddComponent<LayoutElement>();
            }),
        });
        var remove = Button(stage.Scene, canvas, "remove").GameObject.AddComponent<RemoveElement>();

        add.GetComponent<UiButton>()!.Click();
        add.GetComponent<UiButton>()!.Click();
        stage.Frame();
        Assert.Equal("page0 page1 added page added page", stage.Order);
        Assert.Equal((4, 4 * CarouselStage.PageWidth), (stage.Snap.PageCount(), stage.Container.SizeDelta.X));
        // The fourth page has index 3 and starts at 3 * 1080 = 3240, right behind the three before
        // it.
        Assert.Equal(3 * CarouselStage.PageWidth, stage.Container.Transform.GetChild(3).GameObject.GetComponent<UiRect>()!.AnchoredPosition.X);

        stage.Snap.GoToPage(3);
        stage.Settle();
        remove.GetComponent<UiButton>()!.Click();
        // Checked before any frame runs: removing the last page, which is the current one, moves
        // the current page from 3 to 2 and narrows the container at once. The child order is read
        // only after the next frame.
        Assert.Equal((2, 3 * CarouselStage.PageWidth), (stage.Snap.currentPage, stage.Container.SizeDelta.X));
        stage.Frame();
        Assert.Equal("page0 page1 added page", stage.Order);
    }

    private static UiButton Button(Scene scene, Transform canvas, string name)
    {
        var node = scene.CreateObject(name, canvas);
        node.AddComponent<UiRect>().SizeDelta = new Vector2(100, 100);
        node.AddComponent<UiImage>();
        return node.AddComponent<UiButton>();
    }
}
