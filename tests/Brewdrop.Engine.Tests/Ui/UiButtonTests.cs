/*
 * Checks when a button fires its click handlers and how its scale and alpha follow the pointer.
 * The constructor nests an icon in a button in a full-screen image whose canvas group can disable
 * everything below it. Tests send pointer input through the scene's UI, then run one frame to
 * deliver a click or ten to let the scale reach its target.
 */
using System.Numerics;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Engine.Tests.Ui;

public sealed class UiButtonTests
{
    private readonly UiFixture ui = new();
    private readonly CanvasGroup screen;
    private readonly UiButton button;
    private int clicks;

    public UiButtonTests()
    {
        var canvas = ui.AddCanvas("canvas", 0);
        var back = ui.AddImage(canvas, "screen", 0, 0, 1080, 1920);
        screen = back.GameObject.AddComponent<CanvasGroup>();
        var image = ui.AddImage(back, "button", 100, 100, 400, 120);
        // The icon has no handler of its own and covers 120 to 200 on both axes, so a tap at (150,
        // 150) hits it and must reach the button above it.
        ui.AddImage(image, "icon", 20, 20, 80, 80);
        button = image.GameObject.AddComponent<UiButton>();
        button.OnClick += () => clicks++;
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void A_click_on_the_button_or_its_icon_reaches_the_handlers_only_when_nothing_forbids_it(bool buttonInteractable, bool screenInteractable, int expectedClicks)
    {
        button.Interactable = buttonInteractable;
        screen.Interactable = screenInteractable;

        Tap(new Vector2(150, 150));
        button.Click();

        // Each case tries twice, once by pointer and once by calling Click directly, so an allowed
        // button counts 2 and a forbidden one 0. Both routes must respect both Interactable flags.
        Assert.Equal(expectedClicks * 2, clicks);
    }

    [Fact]
    public void The_button_grows_under_the_pointer_shrinks_while_held_and_settles_back_when_released_and_left()
    {
        ui.Scene.Ui.PointerMove(new Vector2(300, 160));
        Settle();
        Assert.Equal((true, false, UiButton.HoverScale), (button.IsHovered, button.IsPressed, button.Transform.LocalScale.X));

        ui.Scene.Ui.PointerDown(new Vector2(300, 160));
        Settle();
        Assert.Equal((true, true, UiButton.PressedScale), (button.IsHovered, button.IsPressed, button.Transform.LocalScale.X));

        ui.Scene.Ui.PointerUp(new Vector2(300, 160));
        Settle();
        Assert.Equal((true, false, UiButton.HoverScale), (button.IsHovered, button.IsPressed, button.Transform.LocalScale.X));

        ui.Scene.Ui.PointerMove(new Vector2(900, 900));
        Settle();
        Assert.Equal((false, false, 1f), (button.IsHovered, button.IsPressed, button.Transform.LocalScale.X));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_look_follows_the_pointer_while_the_game_is_paused()
    {
        // With a time scale of 0 no game time passes during the ten frames, so the scale can only
        // reach its target on unscaled time.
        ui.Scene.Clock.TimeScale = 0f;
        ui.Scene.Ui.PointerDown(new Vector2(300, 160));
        Settle();

        Assert.Equal(UiButton.PressedScale, button.Transform.LocalScale.X);
    }

    [Fact]
    public void A_button_that_cannot_be_used_is_dimmed_and_shows_no_hover_or_press()
    {
        ui.Scene.Ui.PointerDown(new Vector2(300, 160));
        Settle();
        button.Interactable = false;
        Settle();

        Assert.Equal((false, false, 1f), (button.IsHovered, button.IsPressed, button.Transform.LocalScale.X));
        Assert.Equal(UiButton.DisabledAlpha, CanvasGroup.AlphaOf(button.GameObject));

        // The press began while the button was usable, but a release after it was disabled must
        // not count as a click.
        ui.Scene.Ui.PointerUp(new Vector2(300, 160));
        ui.Scene.Ui.PointerMove(new Vector2(310, 160));
        Settle();
        Assert.Equal((false, false, 0), (button.IsHovered, button.IsPressed, clicks));

        button.Interactable = true;
        Assert.Equal(1f, CanvasGroup.AlphaOf(button.GameObject));
    }

    [Fact]
    public void A_button_hidden_by_its_own_click_comes_back_at_rest()
    {
        // This handler runs after the counting one and deactivates the button while its click is
        // still being delivered. The pointer still rests on the button afterwards, yet it must
        // return unhovered and at scale 1.
        button.OnClick += () => button.GameObject.SetActive(false);

        Tap(new Vector2(300, 160));
        button.GameObject.SetActive(true);
        Settle();

        Assert.Equal((false, false, 1f), (button.IsHovered, button.IsPressed, button.Transform.LocalScale.X));
        Assert.Equal(1, clicks);
    }

    private void Tap(Vector2 point)
    {
        ui.Scene.Ui.PointerDown(point);
        ui.Scene.Ui.PointerUp(point);
        ui.Frame();
    }

    /// <summary>
    /// Ten frames of 1/60 s give the scale about 0.17 s to arrive. The tests compare scales
    /// exactly, so it has to reach its target in that time, not just come near it.
    /// </summary>
    private void Settle()
    {
        for (var i = 0; i < 10; i++)
        {
            ui.Frame();
        }
    }
}
