/*
 * Tests the paged tutorial: opening it shows the first page, each step shows the next one, and the
 * step after the last closes the panel. The first test builds a bare tutorial with a chosen number
 * of pages and calls its methods directly. The second taps the real buttons of a UiWorld.
 */
using Brewdrop.Engine.Core;
using Brewdrop.Ui;

namespace Brewdrop.Tests.Ui;

public sealed class TutorialBehaviorTests
{
    /// <summary>
    /// With one page, the first call of NextTutorial must already close the panel.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void Next_walks_the_pages_closes_after_the_last_and_a_reopening_starts_over(int pages)
    {
        var scene = new Scene();
        var tutorial = scene.CreateObject("Tutorial").AddComponent<TutorialBehavior>();
        tutorial.tutorialPanel = scene.CreateObject("Panel", tutorial.Transform);
        // The panel starts hidden so that InitTutorial has to open it.
        tutorial.tutorialPanel.SetActive(false);
        tutorial.allTutorialParts = [.. Enumerable.Range(0, pages).Select(i => scene.CreateObject("Page " + i, tutorial.tutorialPanel.Transform))];

        tutorial.InitTutorial();
        for (var shown = 0; shown < pages; shown++)
        {
            Assert.True(tutorial.tutorialPanel.ActiveSelf);
            Assert.Equal(shown, Array.FindIndex(tutorial.allTutorialParts, p => p.ActiveSelf));
            Assert.Single(tutorial.allTutorialParts, p => p.ActiveSelf);
            tutorial.NextTutorial();
        }

        Assert.False(tutorial.tutorialPanel.ActiveSelf);
        // Closing hides the panel only; the last page stays active under it, so a reopening has to
        // switch back to the first.
        Assert.True(tutorial.allTutorialParts[^1].ActiveSelf);

        tutorial.InitTutorial();
        Assert.True(tutorial.tutorialPanel.ActiveSelf);
        Assert.Equal([true, .. Enumerable.Repeat(false, pages - 1)], tutorial.allTutorialParts.Select(p => p.ActiveSelf));
        scene.Unload();
    }

    [Fact]
    public void The_next_buttons_lead_through_every_page_and_the_close_button_closes()
    {
        using var world = new UiWorld();
        var tutorial = world.Ui.tutorialCanvas!;
        var panel = tutorial.tutorialPanel!;
        world.Ui.ShowTutorial();

        for (var page = 1; page <= tutorial.allTutorialParts.Length; page++)
        {
            Assert.True(panel.ActiveSelf);
            // Object names count pages from 1, while idCurrentTutorial counts from 0.
            Assert.Equal(page - 1, tutorial.idCurrentTutorial);
            world.Tap($"Tutorial/Tutorial panel/Card/Page {page}/Next button");
        }

        Assert.False(panel.ActiveSelf);
        world.Ui.ShowTutorial();
        world.Tap("Tutorial/Tutorial panel/Card/Close button");
        Assert.False(panel.ActiveSelf);
    }
}
