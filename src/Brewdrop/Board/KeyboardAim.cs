using Brewdrop.Engine.Core;
using Brewdrop.Engine.Input;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Board;

/// <summary>
/// Aims the dropper with the keys or a gamepad while a game runs: held Left/Right (or the stick) move it at a
/// steady speed reached after a short acceleration, on game time, through the same moves a drag makes; Confirm
/// drops, with every rule of a drop. While it runs, and no panel covers the board, it takes the aim, so those keys
/// do not move the buttons' focus; whether the board is covered is looked at only when a key asks.
/// </summary>
public sealed class KeyboardAim : Component, IAimClaimant
{
    /// <summary>World units per second at full aim: the whole width in a little over a second.</summary>
    public float speed = 4.5f;

    /// <summary>Seconds from rest to full speed.</summary>
    public float accelerationSeconds = 0.12f;

    private ScreenControl? control;
    private float velocity;

    /// <summary>The dropper's sideways speed now, in world units per second (negative to the left).</summary>
    public float Velocity => velocity;

    /// <inheritdoc/>
    public bool IsClaimingAim =>
        IsActiveAndEnabled && control?.holder?.dropGate?.MayDrop == true && IsBoardUncovered();

    /// <inheritdoc/>
    protected override void Awake() => control = GetComponent<ScreenControl>();

    /// <inheritdoc/>
    protected override void OnEnable() => Scene.Input.AimClaimant = this;

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        velocity = 0f;
        if (Scene.Input.AimClaimant == this)
        {
            Scene.Input.AimClaimant = null;
        }
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        var input = Scene.Input;
        var aim = input.Aim;

        // With no key held or pressed there is nothing to steer or drop, and the board is not looked at.
        if ((aim == 0f && !input.WasPressed(InputAction.Confirm)) || !IsClaimingAim)
        {
            velocity = 0f;
            return;
        }

        var holder = control!.holder!;
        Steer(holder, aim, Scene.Clock.DeltaTime);
        if (input.TryConsume(InputAction.Confirm))
        {
            holder.Drop();
        }
    }

    private void Steer(ElementHolder holder, float aim, float seconds)
    {
        // A locked dropper (a black hole at work) stays put; letting go stops it at once, so aim is precise.
        if (!holder.Enabled || aim == 0f)
        {
            velocity = 0f;
            return;
        }

        if (seconds <= 0f)
        {
            return;
        }

        var target = aim * speed;
        if (MathF.Sign(velocity) != MathF.Sign(target))
        {
            velocity = 0f;
        }

        var step = speed / accelerationSeconds * seconds;
        velocity = MathF.Abs(target - velocity) <= step ? target : velocity + (MathF.Sign(target - velocity) * step);
        var x = holder.Transform.Position.X;
        var reached = control!.AimAt(x + (velocity * seconds));
        if (reached == x)
        {
            // Against a wall: no speed builds up to fling it back the other way.
            velocity = 0f;
        }
    }

    // A panel over the board (a dialog, a video) takes the keys, as it takes the pointer.
    private bool IsBoardUncovered()
    {
        if (GetComponent<UiRect>() is not { } surface)
        {
            return false;
        }

        var (topLeft, size) = surface.ScreenRect;
        return Scene.Ui.HitTest(topLeft + (size * 0.5f))?.GameObject == GameObject;
    }
}
