/*
 * Checks aiming and dropping by key and stick, and when those inputs stop reaching the dropper.
 * Tests set held keys, presses or the axis on the scene's ActionInput, step frames, and read the
 * holder's position and KeyboardAim's velocity. IsAimClaimed tells whether the dropper currently
 * owns the keys; when a pause screen or panel is open it does not, and the same keys move the
 * focus ring between buttons.
 */
using Brewdrop.Board;
using Brewdrop.Engine.Input;
using Brewdrop.Game;
using Brewdrop.Testing;
using Brewdrop.Ui;

namespace Brewdrop.Tests.Board;

public sealed class KeyboardAimTests : IDisposable
{
    private readonly BoardWorld world = new();
    private readonly KeyboardAim aim;
    private readonly ScreenControl control;

    public KeyboardAimTests()
    {
        // One frame runs before the covering screens are set aside, so that the scene is up when
        // its input surface is looked for.
        world.StepFrame();
        world.UncoverBoard();
        aim = world.Scene.Components.OfType<KeyboardAim>().Single();
        control = world.Scene.Components.OfType<ScreenControl>().Single();
    }

    private ElementHolder Holder => world.Holder;

    private ActionInput Input => world.Scene.Input;

    private float X => Holder.Transform.Position.X;

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(InputAction.MoveRight, 1f)]
    [InlineData(InputAction.MoveLeft, -1f)]
    public void A_held_key_reaches_a_steady_speed_after_a_short_acceleration(InputAction key, float sign)
    {
        var start = X;
        Input.SetHeld(key, true);
        world.StepFrame();
        // A single frame must give some speed but less than half of the full one, which rules out
        // a jump straight to full speed.
        Assert.InRange(MathF.Abs(aim.Velocity), 0.01f, aim.speed * 0.5f);

        world.Run(aim.accelerationSeconds);
        Near.Equal(sign * aim.speed, aim.Velocity);

        // Half a second held: the whole time at full speed but for half the acceleration's time.
        world.Run(0.5f - aim.accelerationSeconds - BoardWorld.Frame);
        // An even ramp covers half the distance of full speed, so half its time is lost: a ramp of
        // 0.1 s would leave 0.45 s worth of full speed. The frame subtracted above is the one
        // stepped before the first check.
        Near.Equal(start + (sign * aim.speed * (0.5f - (aim.accelerationSeconds / 2f))), X, 0.05f);

        // Letting go stops it where it is.
        Input.SetHeld(key, false);
        world.StepFrame();
        var stopped = X;
        world.Run(0.3f);
        Assert.Equal((stopped, 0f), (X, aim.Velocity));
    }

    [Fact]
    public void The_dropper_stops_at_the_walls_and_leaves_them_without_a_fling()
    {
        Input.SetHeld(InputAction.MoveRight, true);
        world.Run(3f);
        Near.Equal(control.horizontalLimit, X);
        // Speed must drop to zero at the wall, or it would have to be worked off before the
        // dropper could turn back.
        Assert.Equal(0f, aim.Velocity);

        Input.SetHeld(InputAction.MoveRight, false);
        Input.SetHeld(InputAction.MoveLeft, true);
        world.StepFrame();
        // After one frame the dropper has left the wall, by at least 1e-5, but by no more than
        // 0.02.
        Assert.InRange(X, control.horizontalLimit - 0.02f, control.horizontalLimit - 1e-5f);
        world.Run(4f);
        Near.Equal(-control.horizontalLimit, X);
    }

    [Fact]
    public void The_stick_aims_in_proportion_to_its_travel()
    {
        Input.SetAxis(0.5f);
        world.Run(0.5f);
        // Half the stick's travel gives half the top speed, held steady rather than building up.
        Near.Equal(aim.speed * 0.5f, aim.Velocity);
    }

    [Fact]
    public void Nothing_moves_while_paused_or_while_a_black_hole_locks_the_dropper_and_neither_drops()
    {
        // The cooldown is over and an element is held, so a Confirm that does nothing later is due
        // to the lock alone.
        world.ReadyToDrop();
        var held = Holder.heldElement;
        Input.Press(InputAction.Pause);
        world.StepFrame();
        Assert.True(world.Scene.One<ZuvoMergeGameManager>().Paused);
        Assert.False(Input.IsAimClaimed);

        var start = X;
        Input.SetHeld(InputAction.MoveRight, true);
        world.Run(1f);
        Assert.Equal(start, X);

        // Right is released before the pause closes, so that it does not move the dropper once
        // play resumes.
        Input.SetHeld(InputAction.MoveRight, false);
        world.Scene.One<UIManager>().ClosePauseView();
        Holder.SetBlackHoleMode(true);
        world.StepFrame();
        Input.SetHeld(InputAction.MoveLeft, true);
        Input.Press(InputAction.Confirm);
        world.Run(1f);
        // Comparing with the start taken during the pause covers both halves: neither Right while
        // paused nor Left under the lock moved it.
        Assert.Equal((start, held), (X, Holder.heldElement));
        Assert.Null(Holder.droppedElement);
    }

    [Fact]
    public void Confirm_drops_once_per_press_and_a_press_within_the_cooldown_drops_nothing()
    {
        var first = world.ReadyToDrop();
        Assert.True(Input.IsAimClaimed);

        // Two taps inside one frame still make one drop: the second falls in the cooldown.
        Input.Press(InputAction.Confirm);
        Input.Press(InputAction.Confirm);
        world.StepFrame();
        Assert.Same(first, Holder.droppedElement);

        // By now the next element is in hand but the cooldown still runs, so the press has
        // something to drop and must be refused.
        world.Run(1.8f);
        var second = Holder.heldElement;
        Assert.NotNull(second);
        Input.Press(InputAction.Confirm);
        world.StepFrame();
        Assert.Same(second, Holder.heldElement);

        world.ReadyToDrop();
        Input.Press(InputAction.Confirm);
        world.StepFrame();
        // The refused press was not saved up: the second element goes only on a new press after
        // the cooldown.
        Assert.Same(second, Holder.droppedElement);
    }

    [Fact]
    public void Out_of_a_game_the_keys_are_the_buttons_and_no_longer_the_dropper()
    {
        // The pause key brings the ring up on the pause screen's first button; Right then moves it along.
        Input.Press(InputAction.Pause);
        world.Run(0.5f);
        Assert.True(world.Scene.Ui.Focus.IsRingShown);
        Assert.Equal("Resume button", world.Scene.Ui.Focus.Focused!.GameObject.Name);

        var start = X;
        Input.Press(InputAction.MoveRight);
        world.StepFrame();
        // The same press that moves the focus must leave the dropper where it was.
        Assert.Equal(start, X);
        Assert.Equal("Settings button", world.Scene.Ui.Focus.Focused!.GameObject.Name);
    }

    [Fact]
    public void A_panel_over_the_running_game_takes_the_keys_from_the_dropper()
    {
        world.ReadyToDrop();
        world.Scene.One<UIManager>().ShowSettings(true);
        world.Run(0.5f);
        // The game still counts as running, so the open panel by itself is what takes the keys
        // away.
        Assert.True(world.Scene.One<ZuvoMergeGameManager>().InGame);
        Assert.False(Input.IsAimClaimed);

        var start = X;
        Input.SetHeld(InputAction.MoveLeft, true);
        Input.Press(InputAction.Confirm);
        world.Run(0.5f);
        Assert.Equal(start, X);
        // Confirm went to the panel, so the element is still held.
        Assert.NotNull(Holder.heldElement);
        Assert.True(world.Scene.Ui.Focus.IsRingShown);
    }
}
