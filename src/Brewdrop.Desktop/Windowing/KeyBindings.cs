using Brewdrop.Engine.Input;
using Raylib_cs;

namespace Brewdrop.Desktop.Windowing;

/// <summary>Which keyboard keys stand for which actions: arrows and A/D aim, Space and Enter confirm, Escape pauses, Tab moves the focus.</summary>
internal static class KeyBindings
{
    /// <summary>The actions that act while their key is held, with the keys that hold them.</summary>
    public static readonly IReadOnlyList<(InputAction Action, KeyboardKey[] Keys)> Held =
    [
        (InputAction.MoveLeft, [KeyboardKey.Left, KeyboardKey.A]),
        (InputAction.MoveRight, [KeyboardKey.Right, KeyboardKey.D]),
        (InputAction.MoveUp, [KeyboardKey.Up, KeyboardKey.W]),
        (InputAction.MoveDown, [KeyboardKey.Down, KeyboardKey.S]),
    ];

    /// <summary>True for either Shift key.</summary>
    public static bool IsShift(KeyboardKey key) => key is KeyboardKey.LeftShift or KeyboardKey.RightShift;

    /// <summary>The action a key press stands for, or null for a key the game does not use; Shift turns Tab backwards.</summary>
    public static InputAction? ForPress(KeyboardKey key, bool shift) => key switch
    {
        KeyboardKey.Left or KeyboardKey.A => InputAction.MoveLeft,
        KeyboardKey.Right or KeyboardKey.D => InputAction.MoveRight,
        KeyboardKey.Up or KeyboardKey.W => InputAction.MoveUp,
        KeyboardKey.Down or KeyboardKey.S => InputAction.MoveDown,
        KeyboardKey.Space or KeyboardKey.Enter or KeyboardKey.KpEnter => InputAction.Confirm,
        KeyboardKey.Escape => InputAction.Pause,
        KeyboardKey.Tab => shift ? InputAction.FocusPrevious : InputAction.FocusNext,
        _ => null,
    };
}
