/*
 * Builds the game's screens with the platform and monetization canvases in a bare scene and checks
 * two things about the menu: how the play and continue buttons share their row, and where the
 * house ads sit. Nodes are found by name and compared by their screen rectangles, with y growing
 * downwards. Each test has its own scene, which is unloaded afterwards, and GameStatics is reset
 * so that its state is not carried into the next test.
 */
using System.Numerics;
using Brewdrop.Content.Monetization;
using Brewdrop.Content.PlatformPanels;
using Brewdrop.Content.Screens;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;
using Brewdrop.Monetization;

namespace Brewdrop.Tests.Content.Screens;

public sealed class MenuLayoutTests : IDisposable
{
    private readonly Scene scene = new(new SceneOptions { Seed = 1 });
    private readonly GameScreens screens;

    public MenuLayoutTests()
    {
        scene.Screen.Resize(1080, 1920);
        screens = GameScreens.Build(scene);
        // Arguments are evaluated from left to right, so the platform canvas and the manager exist
        // before the monetization canvases are built on them.
        MonetizationCanvases.Build(scene, PlatformCanvas.Build(scene), scene.CreateObject("Game").AddComponent<MonetizationManager>());
    }

    public void Dispose()
    {
        scene.Unload();
        GameStatics.Reset();
    }

    [Fact]
    public void A_game_left_open_makes_continue_the_main_action_and_play_steps_aside_until_it_is_gone()
    {
        var play = Node("Play button");
        var resume = Node("Continue button");
        // Play's place while it stands alone is the reference for the shared row and for its
        // return at the end.
        var alone = RectOf(play);

        resume.GameObject.SetActive(true);

        // No frame is stepped after SetActive, so the new layout must be in force by the time the
        // rectangles are read.
        var (main, second) = (RectOf(resume), RectOf(play));
        Assert.Equal(alone.Min.Y, main.Min.Y);
        Assert.Equal(alone.Min.Y, second.Min.Y);
        Assert.True(main.Max.X <= second.Min.X, $"Continue ends at {main.Max.X}, past play's start at {second.Min.X}.");
        Assert.True(main.Max.Y <= RectOf(Node("How to play")).Min.Y);
        Assert.Equal(ButtonStyle.Gold.Fill, resume.GameObject.GetComponent<UiImage>()!.Color);
        Assert.Equal(ButtonStyle.Teal.Fill, play.GameObject.GetComponent<UiImage>()!.Color);

        resume.GameObject.SetActive(false);

        Assert.Equal(alone, RectOf(play));
        Assert.Equal(ButtonStyle.Gold.Fill, play.GameObject.GetComponent<UiImage>()!.Color);
    }

    [Fact]
    public void In_the_menu_the_house_ads_sit_under_the_buttons_between_the_decor_potions_clear_of_the_ad_strip()
    {
        var band = screens.HouseAds.Panel;
        band.SetActive(true);
        scene.Step(1f / 60f);
        // The page dots have a rectangle of their own that may reach past the panel, so both are
        // joined before anything is compared with the ads.
        var ads = Around(RectOf(band.Transform), RectOf(band.Transform.Find("Page dots")!));
        var strip = RectOf(scene.Components.OfType<UiRect>().Single(r => r.GameObject.Name == "Banner").Transform);

        foreach (var name in (ReadOnlySpan<string>)["Play button", "How to play", "Challenges", "Continue button"])
        {
            // Rectangles are read whether or not a node is active, so the continue button's place
            // must stay free even while it is hidden.
            Assert.True(RectOf(Node(name)).Max.Y <= ads.Min.Y, $"The house ads start at {ads.Min.Y}, over the {name}.");
        }

        foreach (var name in (ReadOnlySpan<string>)["Decor potion left", "Decor potion right"])
        {
            Assert.True(ads.Max.Y < RectOf(Node(name)).Max.Y, $"The house ads end at {ads.Max.Y}, under the foot of the {name}.");
        }

        Assert.True(ads.Max.Y < strip.Min.Y);
    }

    /// <summary>
    /// Names need to be unique only under the menu screen; Single throws if the node is missing
    /// there or found twice.
    /// </summary>
    private Transform Node(string name) => scene.Components.OfType<UiRect>().Single(r => r.GameObject.Name == name && IsUnder(r.Transform, screens.UiManager.menuScreen!.Transform)).Transform;

    private static bool IsUnder(Transform node, Transform root)
    {
        for (var t = node; t != null; t = t.Parent)
        {
            if (t == root)
            {
                return true;
            }
        }

        return false;
    }

    private static (Vector2 Min, Vector2 Max) RectOf(Transform node)
    {
        var (position, size) = node.GameObject.GetComponent<UiRect>()!.ScreenRect;
        return (position, position + size);
    }

    /// <summary>
    /// Gives the smallest rectangle that holds both: (0, 0) to (10, 10) with (5, 8) to (7, 14)
    /// makes (0, 0) to (10, 14).
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Around((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) => (Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));
}
