using Brewdrop.Engine.Input;
using Raylib_cs;

namespace Brewdrop.Desktop.Windowing;

/// <summary>Which gamepad buttons stand for which actions, and how the stick's travel becomes aim.</summary>
internal static class GamepadBindings
{
    /// <summary>Stick travel, 0..1, that counts as resting: worn sticks do not sit at zero.</summary>
    public const float DeadZone = 0.25f;

    /// <summary>The buttons and what they do: the d-pad aims and moves the focus, A confirms, Start pauses.</summary>
    public static readonly IReadOnlyList<(GamepadButton Button, InputAction Action)> Buttons =
    [
        (GamepadButton.LeftFaceLeft, InputAction.MoveLeft),
        (GamepadButton.LeftFaceRight, InputAction.MoveRight),
        (GamepadButton.LeftFaceUp, InputAction.MoveUp),
        (GamepadButton.LeftFaceDown, InputAction.MoveDown),
        (GamepadButton.RightFaceDown, InputAction.Confirm),
        (GamepadButton.MiddleRight, InputAction.Pause),
    ];

    /// <summary>The stick's raw travel, −1..1, as aim: zero inside the dead zone, then rising from zero to one at full travel.</summary>
    public static float Aim(float raw)
    {
        if (!float.IsFinite(raw))
        {
            return 0f;
        }

        var travel = MathF.Abs(raw);
        return travel <= DeadZone ? 0f : MathF.Sign(raw) * MathF.Min((travel - DeadZone) / (1f - DeadZone), 1f);
    }
}
