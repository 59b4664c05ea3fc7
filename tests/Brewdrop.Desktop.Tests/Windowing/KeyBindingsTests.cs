/*
 * Checks the fixed tables that turn keys and the gamepad stick into game input. Presses go through
 * KeyBindings.ForPress, which is also compared with the Held table, and stick values go through
 * GamepadBindings.Aim.
 */
using Brewdrop.Desktop.Windowing;
using Brewdrop.Engine.Input;
using Raylib_cs;

namespace Brewdrop.Desktop.Tests.Windowing;

public sealed class KeyBindingsTests
{
    /// <summary>
    /// Shift changes the action of Tab, while D keeps its own with shift down. A key without a
    /// binding, shift itself among them, gives null rather than a default action.
    /// </summary>
    [Theory]
    [InlineData(KeyboardKey.Left, false, InputAction.MoveLeft)]
    [InlineData(KeyboardKey.A, false, InputAction.MoveLeft)]
    [InlineData(KeyboardKey.Right, false, InputAction.MoveRight)]
    [InlineData(KeyboardKey.D, true, InputAction.MoveRight)]
    [InlineData(KeyboardKey.Up, false, InputAction.MoveUp)]
    [InlineData(KeyboardKey.S, false, InputAction.MoveDown)]
    [InlineData(KeyboardKey.Space, false, InputAction.Confirm)]
    [InlineData(KeyboardKey.Enter, false, InputAction.Confirm)]
    [InlineData(KeyboardKey.KpEnter, false, InputAction.Confirm)]
    [InlineData(KeyboardKey.Escape, false, InputAction.Pause)]
    [InlineData(KeyboardKey.Tab, false, InputAction.FocusNext)]
    [InlineData(KeyboardKey.Tab, true, InputAction.FocusPrevious)]
    [InlineData(KeyboardKey.Q, false, null)]
    [InlineData(KeyboardKey.LeftShift, false, null)]
    public void Each_key_stands_for_its_action(KeyboardKey key, bool shift, InputAction? expected) =>
        Assert.Equal(expected, KeyBindings.ForPress(key, shift));

    /// <summary>
    /// Held and ForPress must agree: a key listed as holding one action but pressing another would
    /// start one thing and keep up a different one.
    /// </summary>
    [Fact]
    public void Every_held_key_presses_the_action_it_holds()
    {
        foreach (var (action, keys) in KeyBindings.Held)
        {
            Assert.All(keys, key => Assert.Equal(action, KeyBindings.ForPress(key, shift: false)));
        }
    }

    /// <summary>
    /// The dead zone reaches to 0.25 inclusive, and the rest is stretched over the full range:
    /// 0.625 gives (0.625 - 0.25) / 0.75 = 0.5. Values past 1 are held at 1, the sign is kept, and
    /// NaN counts as a stick at rest.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.2f, 0f)]
    [InlineData(-0.25f, 0f)]
    [InlineData(0.625f, 0.5f)]
    [InlineData(-1f, -1f)]
    [InlineData(1.3f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void The_stick_rests_inside_its_dead_zone_and_rises_to_full_aim_past_it(float raw, float expected) =>
        Assert.Equal(expected, GamepadBindings.Aim(raw), 5);
}
