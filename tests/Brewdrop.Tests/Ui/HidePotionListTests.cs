/*
 * Tests how the potion list covers kinds that have not been produced yet and remembers the
 * discovered ones in the scene's settings. xUnit builds a new instance for each case, so each
 * starts from its own UiWorld and disposes it afterwards. Potions are produced by a merge or a
 * drop, and DeliverEvents runs before the results are read. The asserts then compare records that
 * must agree: discoveredKinds, the covers and the PotionDiscovered keys.
 */
using System.Numerics;
using Brewdrop.Engine.Physics;
using Brewdrop.Ui;

namespace Brewdrop.Tests.Ui;

public sealed class HidePotionListTests : IDisposable
{
    /// <summary>
    /// Kind indices run from 0 to 10, so Kinds - 1 is the highest kind.
    /// </summary>
    private const int Kinds = 11;

    private readonly UiWorld world = new();

    public void Dispose() => world.Dispose();

    private HidePotionList List => world.PotionList;

    [Fact]
    public void A_first_run_stores_every_kind_as_undiscovered_and_covers_them_all()
    {
        Assert.Equal(Kinds, List.kindCount);
        Assert.Equal(Enumerable.Repeat(0, Kinds), List.discoveredKinds);
        Assert.All(Enumerable.Range(0, Kinds), i =>
        {
            Assert.True(world.Scene.Settings.HasKey("PotionDiscovered" + i));
            Assert.Equal(0, world.Scene.Settings.GetInt("PotionDiscovered" + i));
            Assert.True(List.potionCovers[i].ActiveSelf);
        });
    }

    /// <summary>
    /// Two potions of kind n make one of kind n + 1; the last row, 9 to 10, reaches the highest
    /// kind.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    [InlineData(9, 10)]
    public void Producing_a_kind_uncovers_it_and_stores_it_once(int merged, int produced)
    {
        Merge(merged);

        Assert.Equal(1, List.discoveredKinds[produced]);
        Assert.False(List.potionCovers[produced].ActiveSelf);
        Assert.Equal(1, world.Scene.Settings.GetInt("PotionDiscovered" + produced));
        // Ten of the eleven covers remain, so no other kind was uncovered along with this one.
        Assert.Equal(Kinds - 1, List.potionCovers.Count(c => c.ActiveSelf));

        // Put the cover back: a second production must leave it, since the kind is already stored.
        List.potionCovers[produced].SetActive(true);
        Merge(merged);
        Assert.True(List.potionCovers[produced].ActiveSelf);
    }

    [Fact]
    public void Merging_the_highest_kind_discovers_nothing()
    {
        Merge(Kinds - 1);

        Assert.Equal(Enumerable.Repeat(0, Kinds), List.discoveredKinds);
        Assert.All(List.potionCovers, c => Assert.True(c.ActiveSelf));
    }

    [Fact]
    public void A_kind_dropped_into_play_counts_as_produced_though_no_merge_made_it()
    {
        world.Board.Manager.SetupGame();
        // The holder decides the kind, so the test reads it instead of assuming one. Being held
        // does not count as discovered; the drop does.
        var held = world.Board.ReadyToDrop();
        var kind = held.GetKindIndex();
        Assert.Equal(0, List.discoveredKinds[kind]);

        world.Board.Holder.Drop();
        world.Board.DeliverEvents();

        Assert.Equal(1, List.discoveredKinds[kind]);
        Assert.False(List.potionCovers[kind].ActiveSelf);
        Assert.Equal(1, world.Scene.Settings.GetInt("PotionDiscovered" + kind));
    }

    [Fact]
    public void What_was_stored_before_decides_the_covers_at_start()
    {
        // The callback stores kinds 0 and 4 before the list starts. The world in the field cannot
        // serve here, as its list has already started without them.
        using var second = new UiWorld(stored: store =>
        {
            store.SetInt("PotionDiscovered0", 1);
            store.SetInt("PotionDiscovered4", 1);
        });

        var list = second.PotionList;
        Assert.Equal([1, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0], list.discoveredKinds);
        Assert.Equal([false, true, true, true, false, true, true, true, true, true, true], list.potionCovers.Select(c => c.ActiveSelf));
    }

    private void Merge(int kind)
    {
        var self = world.Board.Place(kind, new Vector2(-1f, 0f));
        var other = world.Board.Place(kind, new Vector2(1f, 0f));
        self.specialEffect!.Merge(default(Contact), self, other);
        world.Board.DeliverEvents();
    }
}
