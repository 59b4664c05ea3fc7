/*
 * Checks aiming and dropping by touch. Pointer events go through the scene's Ui at screen points
 * converted from world positions, and a stepped frame follows before the holder and ScreenControl
 * are read. Pressing or dragging places the dropper under the finger within the horizontal limit,
 * and releasing drops the held element if the cooldown has passed.
 */
using System.Numerics;
using Brewdrop.Board;
using Brewdrop.Testing;

namespace Brewdrop.Tests.Board;

public sealed class ScreenControlTests : IDisposable
{
    private readonly BoardWorld world = new();
    private readonly ScreenControl control;

    public ScreenControlTests()
    {
        world.StepFrame();
        world.UncoverBoard();
        control = world.Scene.Components.OfType<ScreenControl>().Single();
        // A fixed limit of 2 lets the rows state plain results: a finger at 3.5 gives 2, one at -7
        // gives -2, and 0.75 is kept.
        control.horizontalLimit = 2f;
    }

    private ElementHolder Holder => world.Holder;

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(3.5f, 2f)]
    [InlineData(-7f, -2f)]
    [InlineData(0.75f, 0.75f)]
    public void Dragging_moves_the_dropper_to_the_finger_within_the_limit(float fingerX, float dropperX)
    {
        var height = Holder.Transform.Position.Y;
        world.Scene.Ui.PointerDown(Screen(0f));
        world.Scene.Ui.PointerMove(Screen(fingerX));
        world.StepFrame();

        Near.Equal(new Vector2(dropperX, height), Holder.Transform.Position);
        Near.Equal(dropperX, control.dragPosition.X);
        Assert.True(control.isDragging);
    }

    [Fact]
    public void The_first_touch_moves_the_dropper_before_the_finger_moves()
    {
        world.Scene.Ui.PointerDown(Screen(2.8f));
        world.StepFrame();

        Near.Equal(2f, Holder.Transform.Position.X);
        // The start of the drag keeps the finger's true 2.8 although the dropper was held back at
        // 2.
        Near.Equal(2.8f, control.dragStart.X, 1e-3f);
        Assert.True(control.isDragging);
    }

    [Fact]
    public void Releasing_drops_but_a_release_within_the_cooldown_only_moves_the_dropper()
    {
        var first = world.ReadyToDrop();
        Gesture(-1f);
        Assert.Same(first, Holder.droppedElement);
        Assert.False(control.isDragging);

        // A new element is held after 1.8 s while the cooldown still runs, so the release has
        // something it must not drop.
        world.Run(1.8f);
        var second = Holder.heldElement!;
        Gesture(1f);

        Near.Equal(1f, Holder.Transform.Position.X);
        Assert.Same(second, Holder.heldElement);
        // Still being a child of the dropper shows that the element was not let go.
        Assert.Same(Holder.dropperParent, second.Transform.Parent);
        Assert.False(control.isDragging);
    }

    private void Gesture(float x)
    {
        // Press and release arrive within one frame, so the dropper must take the new position
        // even without a move in between.
        world.Scene.Ui.PointerDown(Screen(x));
        world.Scene.Ui.PointerUp(Screen(x));
        world.StepFrame();
    }

    /// <summary>
    /// Only x matters for aiming, so the finger is put at world height 0.
    /// </summary>
    private Vector2 Screen(float worldX) => world.Scene.MainCamera!.WorldToScreen(new Vector2(worldX, 0f));
}
