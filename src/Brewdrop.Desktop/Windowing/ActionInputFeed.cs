using Brewdrop.Engine.Input;
using Raylib_cs;

namespace Brewdrop.Desktop.Windowing;

/// <summary>
/// Feeds the keyboard and the first gamepad to the scene's actions once a frame. Key presses come from raylib's
/// queue, so a tap that went down and up between two frames still counts; held actions are the keys and d-pad down now.
/// </summary>
internal static class ActionInputFeed
{
    private const int Gamepad = 0;

    /// <summary>Feeds this frame's keys and gamepad; true when a key or button was pressed or held, or the stick pushed.</summary>
    public static bool Feed(ActionInput input)
    {
        var stirred = false;
        var shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            stirred = true;

            // A Shift tapped with Tab inside one frame is up again by now; its press in the queue still counts.
            shift |= KeyBindings.IsShift((KeyboardKey)key);
            if (KeyBindings.ForPress((KeyboardKey)key, shift) is { } action)
            {
                input.Press(action);
            }
        }

        var pad = Raylib.IsGamepadAvailable(Gamepad);
        foreach (var (action, keys) in KeyBindings.Held)
        {
            var down = false;
            foreach (var key in keys)
            {
                down |= Raylib.IsKeyDown(key);
            }

            down |= pad && IsPadDown(action);
            stirred |= down;
            input.SetHeld(action, down);
        }

        if (!pad)
        {
            input.SetAxis(0f);
            return stirred;
        }

        var aim = GamepadBindings.Aim(Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftX));
        input.SetAxis(aim);
        stirred |= aim != 0f;
        foreach (var (button, action) in GamepadBindings.Buttons)
        {
            if (Raylib.IsGamepadButtonPressed(Gamepad, button))
            {
                stirred = true;
                input.Press(action);
            }
        }

        return stirred;
    }

    private static bool IsPadDown(InputAction action)
    {
        foreach (var (button, bound) in GamepadBindings.Buttons)
        {
            if (bound == action && Raylib.IsGamepadButtonDown(Gamepad, button))
            {
                return true;
            }
        }

        return false;
    }
}
