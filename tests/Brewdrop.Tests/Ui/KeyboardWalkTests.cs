/*
 * Walks from the menu to the settings and on to the keys panel and back, using input actions only.
 * Each Press is followed by Settle where a screen changes, and the test then checks both what is
 * visible and which object has the focus.
 */
using Brewdrop.Engine.Input;

namespace Brewdrop.Tests.Ui;

public sealed class KeyboardWalkTests : IDisposable
{
    private readonly UiWorld world = new();

    public void Dispose() => world.Dispose();

    private string? Focused => world.Scene.Ui.Focus.Focused?.GameObject.Name;

    [Fact]
    public void The_menu_the_settings_and_the_keys_panel_are_walked_and_left_with_keys_alone()
    {
        world.Settle();
        Press(InputAction.FocusNext);
        Assert.Equal("Settings button", Focused);

        Press(InputAction.Confirm);
        world.Settle();
        Assert.Equal("menu settings", world.Visible());
        Assert.Equal("Close button", Focused);

        // The limit of 12 steps ends the loop if the link cannot be reached; the asserts below
        // then fail instead of the test hanging.
        for (var i = 0; i < 12 && Focused != "Keys link"; i++)
        {
            Press(InputAction.FocusNext);
        }

        Press(InputAction.Confirm);
        world.Settle();
        Assert.True(world.Ui.keysScreen!.ActiveSelf);
        Assert.Equal("Close button", Focused);
        // Both panels focus an object named "Close button", so the name alone cannot tell them
        // apart; its grandparent must be the keys screen.
        Assert.Same(world.Ui.keysScreen, world.Scene.Ui.Focus.Focused!.Transform.Parent!.Parent!.GameObject);

        // The back key closes the keys panel first, then the settings; each time the focus goes back where it was.
        Press(InputAction.Pause);
        world.Settle();
        Assert.Equal((false, "menu settings", "Keys link"), (world.Ui.keysScreen.ActiveSelf, world.Visible(), Focused));
        Press(InputAction.Pause);
        world.Settle();
        Assert.Equal(("menu", "Settings button"), (world.Visible(), Focused));
        Assert.True(world.Scene.Ui.Focus.IsRingShown);
    }

    private void Press(InputAction action)
    {
        world.Scene.Input.Press(action);
        world.Board.StepFrame();
    }
}
