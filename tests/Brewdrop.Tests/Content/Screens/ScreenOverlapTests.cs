/*
 * Builds the game screens and the platform canvas into one scene and compares their laid-out
 * screen rectangles, so that the reward panel is held clear of the end card's title and star.
 */
using Brewdrop.Content.PlatformPanels;
using Brewdrop.Content.Screens;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Tests.Content.Screens;

public sealed class ScreenOverlapTests
{
    [Theory]
    [InlineData("Title")]
    [InlineData("Star")]
    public void The_reward_panel_leaves_the_top_of_the_end_card_in_view(string part)
    {
        var scene = new Scene(new SceneOptions { Seed = 1 });
        try
        {
            var screens = GameScreens.Build(scene);
            var platform = PlatformCanvas.Build(scene);
            var reward = RectOf(platform.Manager.rewardPanel!.Transform);
            var shown = RectOf(screens.UiManager.endScreen!.Transform.Find("Card")!.Find(part)!);

            // Y grows downwards in these rectangles, so Position.Y plus Size.Y is the panel's
            // lower edge. An edge exactly level with the part's top still passes.
            Assert.True(reward.Position.Y + reward.Size.Y <= shown.Position.Y, $"The reward panel ends at {reward.Position.Y + reward.Size.Y}, below the top of the end card's {part} at {shown.Position.Y}.");
        }
        finally
        {
            scene.Unload();
        }
    }

    private static (System.Numerics.Vector2 Position, System.Numerics.Vector2 Size) RectOf(Transform node) => node.GameObject.GetComponent<UiRect>()!.ScreenRect;
}
