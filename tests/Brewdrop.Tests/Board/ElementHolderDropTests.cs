/*
 * Follows an element from the preview slot through the dropper and its fall to its first contact,
 * checking parent, physics, sounds and face at each stage. Time is central: the tests step the
 * world to just before and just after a moment to pin it down. The refusal test puts the holder in
 * a state where Drop must do nothing, then lifts that state and shows that a drop works again.
 */
using System.Numerics;
using Brewdrop.Board;
using Brewdrop.Testing;

namespace Brewdrop.Tests.Board;

public sealed class ElementHolderDropTests : IDisposable
{
    private readonly BoardWorld world = new();

    /// <summary>
    /// The reasons for which a drop is refused, one for each row of the refusal test.
    /// </summary>
    public enum Refusal
    {
        Cooldown,
        NoGame,
        Disabled,
        NothingHeld,
    }

    private ElementHolder Holder => world.Holder;

    public void Dispose() => world.Dispose();

    [Fact]
    public void Dropping_starts_with_one_element_held_and_the_next_one_previewed()
    {
        var newElements = 0;
        // Subscribed before the first element arrives, so that one is counted.
        Holder.onNewElement += () => newElements++;

        Assert.True(world.RunUntil(() => Holder.heldElement != null));

        var held = Holder.heldElement!;
        var preview = Holder.previewElement!;
        Assert.Equal(1, newElements);
        Assert.Same(Holder.dropperParent, held.Transform.Parent);
        Assert.Same(Holder.previewSlot!.slotTransform, preview.Transform.Parent);
        Assert.Equal(Vector2.Zero, preview.Transform.LocalPosition);
        // Waiting in its slot, the preview must neither fall nor touch anything.
        Assert.True(preview.body.IsKinematic);
        Assert.All(preview.colliders, c => Assert.False(c.Enabled));
        // The queue holds just one pick, and it is the one shown in the preview.
        Assert.Equal(preview.elementData, Holder.GetKind(Assert.Single(Holder.queue).kindIndex));
        // One pick went to the held element and one to the preview.
        Assert.Equal(2, Holder.turn);

        // Leaves time for the element to settle at the dropper and reach its full size.
        world.Run(0.55f);
        Near.Equal(Holder.Transform.Position, held.Transform.Position);
        Near.Equal(new Vector2(held.elementData.size), held.Transform.LocalScale);
    }

    [Fact]
    public void After_a_drop_nothing_is_held_until_the_previewed_element_enters_the_dropper_1_7_s_later()
    {
        var dropped = world.ReadyToDrop();
        var preview = Holder.previewElement!;
        var newElements = 0;
        Holder.onNewElement += () => newElements++;

        Holder.Drop();

        Assert.Null(Holder.heldElement);
        Assert.Same(dropped, Holder.droppedElement);
        Assert.Same(world.Manager.elementsContainer, dropped.Transform.Parent);
        // On release the element is handed to the physics: the body moves freely and its colliders
        // are on.
        Assert.False(dropped.body.IsKinematic);
        Assert.All(dropped.colliders, c => Assert.True(c.Enabled));
        Assert.False(Holder.aimGuide!.ActiveSelf);
        Assert.Contains(BoardWorld.DropSound, world.Sounds);

        // The first wait ends at 1.65 s and the second at 1.75 s, so the change must fall between
        // them, around 1.7 s.
        world.Run(1.65f);
        Assert.Null(Holder.heldElement);
        Assert.Same(preview, Holder.previewElement);

        world.Run(0.1f);
        // The very object from the slot moves into the dropper; it is not replaced by a copy.
        Assert.Same(preview, Holder.heldElement);
        Assert.NotNull(Holder.previewElement);
        Assert.NotSame(preview, Holder.previewElement);
        Assert.Same(Holder.previewSlot!.slotTransform, Holder.previewElement!.Transform.Parent);
        Assert.Single(Holder.queue);
        Assert.Equal(1, newElements);
        Assert.True(Holder.aimGuide.ActiveSelf);
    }

    [Theory]
    [InlineData(Refusal.Cooldown)]
    [InlineData(Refusal.NoGame)]
    [InlineData(Refusal.Disabled)]
    [InlineData(Refusal.NothingHeld)]
    public void A_drop_is_ignored_until_what_it_waits_for_holds(Refusal refusal)
    {
        world.ReadyToDrop();
        Holder.Drop();
        // At 1.8 s the next element is already held, having come in at 1.7 s, so only the cooldown
        // can refuse. At 0.5 s the dropper is still empty. The other two rows wait 2.2 s, so an
        // element is held, and then take their refusal from Refuse.
        world.Run(refusal switch
        {
            Refusal.Cooldown => 1.8f,
            Refusal.NothingHeld => 0.5f,
            _ => 2.2f,
        });
        var held = Holder.heldElement;
        var lastDrop = Holder.lastDropTime;
        Refuse(refusal, true);

        Holder.Drop();

        Assert.Same(held, Holder.heldElement);
        // An ignored drop must not count as the last one, or repeated taps would keep putting off
        // the next real drop.
        Assert.Equal(lastDrop, Holder.lastDropTime);
        // In the NothingHeld row there is no element to check.
        if (held != null)
        {
            Assert.Same(Holder.dropperParent, held.Transform.Parent);
        }

        // A drop that succeeds once the obstacle is gone shows that the holder was not left stuck.
        Refuse(refusal, false);
        held = world.ReadyToDrop();
        Holder.Drop();
        Assert.Null(Holder.heldElement);
        Assert.Same(held, Holder.droppedElement);
    }

    [Fact]
    public void A_dropped_element_joins_the_board_at_its_first_contact_and_shows_its_collision_face_for_1_s()
    {
        var dropped = world.ReadyToDrop();
        Holder.MoveTo(-1.5f);
        Holder.Drop();
        var faces = dropped.faceSprites;
        Assert.Same(faces[(int)ElementFace.Dropping], dropped.faceRenderer!.Sprite);

        // Checked on each frame of the fall: the element stays the dropped one and off the board
        // until its first contact.
        while (dropped.isFalling)
        {
            Assert.DoesNotContain(dropped, Holder.boardElements);
            Assert.Same(dropped, Holder.droppedElement);
            world.StepFrame();
        }

        Assert.Contains(dropped, Holder.boardElements);
        Assert.Null(Holder.droppedElement);
        Assert.Same(faces[(int)ElementFace.Collision], dropped.faceRenderer.Sprite);
        // 0.9 s and 1.1 s after the contact lie on either side of the 1 s for which the face is
        // shown.
        world.Run(0.9f);
        Assert.Same(faces[(int)ElementFace.Collision], dropped.faceRenderer.Sprite);
        world.Run(0.2f);
        Assert.Same(faces[(int)ElementFace.Idle], dropped.faceRenderer.Sprite);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_first_contact_plays_the_collision_sound_only_against_another_element_and_never_merges(bool ontoElement)
    {
        var dropped = world.ReadyToDrop();
        var firstContacts = 0;
        dropped.onFirstContact += _ => firstContacts++;
        if (ontoElement)
        {
            // Takes the next kind, wrapping from the last to 0, so the two elements differ and
            // can't merge: with five kinds, kind 4 meets kind 0.
            var otherKind = (dropped.GetKindIndex() + 1) % world.Holder.KindCount();
            world.PlaceOnFloor(otherKind, 0f);
        }

        // Drops at x = 0, straight above the element placed there; without one the first contact
        // is with the floor.
        Holder.MoveTo(0f);
        Holder.Drop();
        Assert.True(world.RunUntil(() => !dropped.isFalling));
        // Further touches may follow in this half second, yet the contact must still be counted
        // once.
        world.Run(0.5f);

        Assert.Equal(1, firstContacts);
        Assert.Empty(world.Merges);
        Assert.False(dropped.isShrinking);
        Assert.Equal(ontoElement ? 1 : 0, world.Sounds.Count(s => s == BoardWorld.CollisionSound));
    }

    /// <summary>
    /// Sets up the refusal when refuse is true and takes it back when false, so the test calls it
    /// in pairs.
    /// </summary>
    private void Refuse(Refusal refusal, bool refuse)
    {
        switch (refusal)
        {
            case Refusal.NoGame:
                // With no game to say yes, the dropper asks nobody and holds on.
                Holder.dropGate = refuse ? null : world.Manager;
                break;
            case Refusal.Disabled:
                // Black hole mode is the way this test disables the holder; passing false enables
                // it again.
                Holder.SetBlackHoleMode(refuse);
                break;
            default:
                // The cooldown and the empty dropper lift by themselves as time goes on.
                break;
        }
    }
}
