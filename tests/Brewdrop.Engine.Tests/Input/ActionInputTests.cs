/*
 * Checks how key presses, held keys and a stick become the input of one frame. Presses and axis
 * values are handed in between frames, and Scene.Step makes them readable, so each test sets its
 * input, steps, then asserts. xUnit builds a new instance for each case, so no input leaks from
 * one to the next through the scene.
 */
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Input;

namespace Brewdrop.Engine.Tests.Input;

public sealed class ActionInputTests
{
    private readonly Scene scene = new();

    private ActionInput Input => scene.Input;

    [Fact]
    public void Presses_belong_to_the_next_frame_count_one_by_one_and_end_with_it()
    {
        Input.Press(InputAction.Confirm);
        Input.Press(InputAction.Confirm);
        Assert.False(Input.WasPressed(InputAction.Confirm));

        scene.Step(1 / 60f);
        Assert.True(Input.AnyPressed);
        // Two presses give two successful consumes and the third fails, yet WasPressed stays true:
        // consuming uses up the count, not the fact of the press.
        Assert.True(Input.TryConsume(InputAction.Confirm));
        Assert.True(Input.TryConsume(InputAction.Confirm));
        Assert.False(Input.TryConsume(InputAction.Confirm));
        Assert.True(Input.WasPressed(InputAction.Confirm));

        scene.Step(1 / 60f);
        Assert.False(Input.WasPressed(InputAction.Confirm));
        Assert.False(Input.AnyPressed);
    }

    /// <summary>
    /// Left counts -1 and right +1, whether held or tapped, and the stick is added. Left held with
    /// the stick at 0.25 gives -0.75; right held with 0.5 would make 1.5 and is limited to 1.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, 0f, 0f)]
    [InlineData(true, false, false, false, 0f, -1f)]
    [InlineData(false, true, false, false, 0f, 1f)]
    [InlineData(true, true, false, false, 0f, 0f)]
    [InlineData(false, false, true, false, 0f, -1f)]
    [InlineData(false, false, false, false, 0.5f, 0.5f)]
    [InlineData(false, true, false, false, 0.5f, 1f)]
    [InlineData(true, false, false, false, 0.25f, -0.75f)]
    [InlineData(false, false, false, true, 3f, 1f)]
    public void The_aim_joins_the_held_keys_a_tap_within_the_frame_and_the_stick(bool leftHeld, bool rightHeld, bool leftTapped, bool rightTapped, float stick, float expected)
    {
        Input.SetHeld(InputAction.MoveLeft, leftHeld);
        Input.SetHeld(InputAction.MoveRight, rightHeld);
        if (leftTapped)
        {
            Input.Press(InputAction.MoveLeft);
        }

        if (rightTapped)
        {
            Input.Press(InputAction.MoveRight);
        }

        Input.SetAxis(stick);
        scene.Step(1 / 60f);

        Assert.Equal(expected, Input.Aim, 5);
    }

    [Fact]
    public void A_stick_that_reports_no_number_does_not_aim()
    {
        Input.SetAxis(float.NaN);
        scene.Step(1 / 60f);

        Assert.Equal(0f, Input.Aim);
    }
}
