namespace Brewdrop.Engine.Input;

/// <summary>
/// The keys and gamepad as actions, fed by the host before each frame like the pointer: every press counts, so a
/// tap that went down and up between two frames still acts, and held actions say what is down at the frame.
/// Presses fed before a frame belong to that frame; a reader takes one with <see cref="TryConsume"/>.
/// </summary>
public sealed class ActionInput
{
    private static readonly int ActionCount = Enum.GetValues<InputAction>().Length;
    private readonly int[] queued = new int[ActionCount];
    private readonly int[] unconsumed = new int[ActionCount];
    private readonly bool[] pressedThisFrame = new bool[ActionCount];
    private readonly bool[] held = new bool[ActionCount];
    private float axis;

    /// <summary>The part of play that may take aiming (Left/Right and Confirm go to it, not to the buttons), or null.</summary>
    public IAimClaimant? AimClaimant { get; set; }

    /// <summary>True while play takes aiming: asked when it matters, so nothing is worked out on a frame without keys.</summary>
    public bool IsAimClaimed => AimClaimant?.IsClaimingAim == true;

    /// <summary>True when any action was pressed this frame.</summary>
    public bool AnyPressed { get; private set; }

    /// <summary>
    /// The aim this frame, −1 (full left) to 1 (full right): the held left and right actions and the analog
    /// stick together. A press this frame counts as held, so a tap shorter than a frame still nudges.
    /// </summary>
    public float Aim => Math.Clamp((IsHeld(InputAction.MoveRight) ? 1f : 0f) - (IsHeld(InputAction.MoveLeft) ? 1f : 0f) + axis, -1f, 1f);

    /// <summary>The host saw an action pressed; it belongs to the next frame.</summary>
    public void Press(InputAction action) => queued[(int)action]++;

    /// <summary>The host says whether an action is held down at the coming frame.</summary>
    public void SetHeld(InputAction action, bool isHeld) => held[(int)action] = isHeld;

    /// <summary>The analog stick's aim at the coming frame, −1..1, already past its dead zone.</summary>
    public void SetAxis(float value) => axis = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;

    /// <summary>True while the action is held, or when it was pressed this frame.</summary>
    public bool IsHeld(InputAction action) => held[(int)action] || pressedThisFrame[(int)action];

    /// <summary>True when the action was pressed this frame, whether or not a reader took the press.</summary>
    public bool WasPressed(InputAction action) => pressedThisFrame[(int)action];

    /// <summary>Takes one press of the action this frame; false when none is left.</summary>
    public bool TryConsume(InputAction action)
    {
        if (unconsumed[(int)action] == 0)
        {
            return false;
        }

        unconsumed[(int)action]--;
        return true;
    }

    internal void BeginFrame()
    {
        AnyPressed = false;
        for (var i = 0; i < ActionCount; i++)
        {
            unconsumed[i] = queued[i];
            pressedThisFrame[i] = queued[i] > 0;
            AnyPressed |= pressedThisFrame[i];
            queued[i] = 0;
        }
    }
}
