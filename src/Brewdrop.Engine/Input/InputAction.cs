namespace Brewdrop.Engine.Input;

/// <summary>What a key or gamepad button means to the game, whatever the device it came from.</summary>
public enum InputAction
{
    /// <summary>Aims left, or moves the focus left between buttons.</summary>
    MoveLeft,

    /// <summary>Aims right, or moves the focus right between buttons.</summary>
    MoveRight,

    /// <summary>Moves the focus to the row of buttons above.</summary>
    MoveUp,

    /// <summary>Moves the focus to the row of buttons below.</summary>
    MoveDown,

    /// <summary>Presses the focused button, or drops during play.</summary>
    Confirm,

    /// <summary>Opens or closes the pause, or closes an open overlay.</summary>
    Pause,

    /// <summary>Moves the focus to the next button.</summary>
    FocusNext,

    /// <summary>Moves the focus to the previous button.</summary>
    FocusPrevious,
}
