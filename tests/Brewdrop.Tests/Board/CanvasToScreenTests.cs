/*
 * Follows the preview slot from idle through dropping to a reset. It checks that the slot in the
 * world stays under its frame on the canvas, that the preview element sits in it, and that frame
 * colour and slot visibility change together.
 */
using Brewdrop.Engine.Rendering;
using Brewdrop.Testing;

namespace Brewdrop.Tests.Board;

public sealed class CanvasToScreenTests : IDisposable
{
    private readonly BoardWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_slot_shows_over_its_frame_while_dropping_and_clears_with_its_preview_at_reset()
    {
        world.StepFrame();
        var slot = world.Holder.previewSlot!;
        Assert.Equal(Color.White, slot.frameImage!.Color);
        Assert.False(slot.slotVisual!.ActiveSelf);

        Assert.True(world.RunUntil(() => world.Holder.previewElement != null));
        // The frame fades almost away while the slot is shown over it.
        Assert.Equal(Color.White.WithAlpha(0.05f), slot.frameImage.Color);
        Assert.True(slot.slotVisual.ActiveSelf);
        // The frame's screen point, taken through the slot's camera, must land on the slot's world
        // position.
        Near.Equal(slot.worldCamera!.ScreenToWorld(slot.uiFrame!.ScreenPivot), slot.Transform.Position);
        var preview = world.Holder.previewElement!;
        Near.Equal(slot.Transform.Position, preview.Transform.Position);

        world.Holder.ResetHolder();
        // The cleared state is checked one frame after the reset, once the removal has taken
        // effect.
        world.StepFrame();

        Assert.True(preview.GameObject.IsDestroyed);
        Assert.Equal(0, slot.slotTransform!.ChildCount);
        Assert.Equal(Color.White, slot.frameImage.Color);
        Assert.False(slot.slotVisual.ActiveSelf);
    }
}
