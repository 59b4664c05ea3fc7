/*
 * Checks what becomes of a potion that carries one of the two attraction effects, from its first
 * contact to the merge or the plain potion it leaves. Apart from the last theory, which calls
 * KindIncrement directly, the tests set out a board, launch the carrier, run the world until the
 * effect fires or a potion starts shrinking, and then read the recorded merges, the attract counts
 * and the newcomers. AttractNearest waits out an arc before it merges with one twin, while
 * AttractAll takes all twins at once, so their tests are timed differently.
 */
using System.Numerics;
using Brewdrop.Board;
using Brewdrop.Effects;
using Brewdrop.Engine.Rendering;
using Brewdrop.Testing;

namespace Brewdrop.Tests.Effects;

public sealed class AttractionEffectTests : IDisposable
{
    private readonly EffectStage stage = new();

    private BoardWorld World => stage.World;

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(EffectType.AttractNearest)]
    [InlineData(EffectType.AttractAll)]
    public void A_carrier_alone_of_its_kind_turns_into_a_plain_potion_of_its_kind_where_it_lands(EffectType effect)
    {
        var other = World.PlaceOnFloor(3, 1.8f);
        var carrier = stage.Launch(2, new Vector2(-1f, 0f), effect, rotation: 25f);

        Assert.True(World.RunUntil(() => carrier.isShrinking));

        var plain = Assert.Single(stage.Newcomers(other));
        Assert.Same(carrier.elementData, plain.elementData);
        Assert.Equal(EffectType.DefaultMerge, plain.effectType);
        Near.Equal(carrier.Transform.Position, plain.Transform.Position);
        Near.Equal(carrier.Transform.Rotation, plain.Transform.Rotation);
        // The extra second gives a late merge or attraction time to show up, so the empty records
        // mean that none follows the landing.
        World.Run(1f);
        Assert.Empty(World.Merges);
        Assert.Empty(stage.Attracts);
        Assert.False(other.isShrinking);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_nearest_twin_on_an_equal_footing_is_the_one_later_on_the_board_and_the_merge_follows_the_arc_in_real_time(bool leftIsLater)
    {
        stage.Weightless();
        // The twins are placed off the board list and added by hand below, because their order in
        // that list is what breaks the tie.
        var left = World.Place(1, new Vector2(-1.5f, -2.5f), onBoard: false);
        var right = World.Place(1, new Vector2(1.5f, -2.5f), onBoard: false);
        World.Holder.boardElements.AddRange(leftIsLater ? [right, left] : [left, right]);
        // The shelf stops the carrier at x = 0 above the twins, setting the effect off in mid-air
        // at the same distance from both.
        World.Shelf(new Vector2(0f, -0.6f), 1f);
        var carrier = stage.Launch(1, new Vector2(0f, 0f), EffectType.AttractNearest, velocity: new Vector2(0f, -3f));
        var effect = (AttractNearestEffect)carrier.specialEffect!;

        Assert.True(World.RunUntil(() => effect.triggered));

        var (target, spared) = leftIsLater ? (left, right) : (right, left);
        var from = carrier.Transform.Position;
        // Exact equality is the precondition of the tie. With the carrier at x = 0 and the twins
        // at -1.5 and 1.5 on one height, the two distances are the same; any sideways drift would
        // turn this into a plain nearest-twin case.
        Assert.Equal(Vector2.Distance(from, left.Transform.Position), Vector2.Distance(from, right.Transform.Position));
        // The arc is told from other line renderers by having no parent. Its game object is kept
        // so that its end can be checked after the merge.
        var arc = World.Scene.Components.OfType<LineRenderer>().Single(l => l.Transform.Parent == null && l.GameObject.IsAlive).GameObject;
        Assert.Equal(new[] { from, target.Transform.Position }, arc.GetComponent<LineRenderer>()!.Points);

        // Paused game time does not hold the arc back.
        World.Scene.Clock.TimeScale = 0f;
        // Stops 0.05 seconds short of the delay, when the arc must still stand and nothing may
        // have merged.
        World.Run(effect.arcDelay - 0.05f);
        Assert.Empty(World.Merges);
        Assert.False(target.isShrinking);
        Assert.True(arc.IsAlive);

        // The 0.1 second limit reaches 0.05 past the delay, so a merge held back by the stopped
        // game clock would miss it.
        Assert.True(World.RunUntil(() => World.Merges.Count > 0, 0.1f));
        World.StepFrame();
        Assert.False(arc.IsAlive);
        var (record, produced) = Assert.Single(World.Merges);
        Assert.Equal(EffectType.AttractNearest, record.effectType);
        Assert.Same(World.Kind(2), produced);
        Assert.True(carrier.isShrinking);
        Assert.True(target.isShrinking);
        Assert.False(spared.isShrinking);
        var merged = Assert.Single(stage.Newcomers(spared));
        Assert.Same(produced, merged.elementData);
        Near.Equal(carrier.Transform.Position, merged.Transform.Position);
    }

    [Theory]
    [InlineData(EffectType.AttractNearest)]
    [InlineData(EffectType.AttractAll)]
    public void A_first_contact_with_a_vanishing_potion_spends_the_attraction_and_both_vanish(EffectType effect)
    {
        var twin = World.PlaceOnFloor(2, 2f);
        var vanishing = World.Place(0, new Vector2(-1f, FieldLayout.FloorTop + 0.3f), effect: EffectType.Disappearance);
        // The vanishing potion has to settle first, because the carrier is launched straight above
        // the place where it rests.
        Assert.True(World.RunUntil(() => !vanishing.isFalling));
        var carrier = stage.Launch(2, vanishing.Transform.Position + new Vector2(0f, 1.5f), effect);

        Assert.True(World.RunUntil(() => carrier.isShrinking));
        World.Run(1f);

        // The effect counts as triggered although it attracted nothing: the twin stays, and
        // neither a merge, an attract count nor an arc is left behind.
        Assert.True(Spent(carrier));
        Assert.True(vanishing.isShrinking);
        Assert.False(twin.isShrinking);
        Assert.Empty(stage.Newcomers(twin));
        Assert.Empty(World.Merges);
        Assert.Empty(stage.Attracts);
        Assert.DoesNotContain(World.Scene.Components.OfType<LineRenderer>(), l => l.GameObject.IsAlive && l.Transform.Parent == null);
    }

    [Theory]
    [InlineData(EffectType.AttractNearest)]
    [InlineData(EffectType.AttractAll)]
    public void A_side_wall_leaves_the_attraction_armed_until_the_floor_sets_it_off(EffectType effect)
    {
        var twin = World.PlaceOnFloor(1, 2f);
        // Starts near the left wall and moves towards it at 4 units a second, so the wall is
        // touched well before the floor.
        var carrier = stage.Launch(1, new Vector2(-2.4f, 0f), effect, velocity: new Vector2(-4f, 0f));

        // isFirstContact has been used up by the wall, yet the effect must still be armed; the two
        // states are separate.
        Assert.True(World.RunUntil(() => !carrier.isFirstContact));
        Assert.False(Spent(carrier));
        Assert.False(carrier.isShrinking);

        Assert.True(World.RunUntil(() => World.Merges.Count > 0));
        // Being within one unit of the floor shows that the floor, not the wall, set the effect
        // off.
        Assert.True(carrier.Transform.Position.Y < FieldLayout.FloorTop + 1f);
        var (record, produced) = Assert.Single(World.Merges);
        Assert.Equal(effect, record.effectType);
        Assert.Same(World.Kind(2), produced);
        Assert.True(twin.isShrinking);
    }

    [Fact]
    public void A_carrier_whose_target_merges_elsewhere_during_the_arc_turns_into_a_plain_potion_that_merges_with_the_next_twin()
    {
        stage.Weightless();
        // The target is the nearer twin by a wide margin: from the shelf it is less than 3 units
        // away, the rival more than 3.8, so the arc goes to the target.
        var target = World.Place(1, new Vector2(1.5f, -2.5f));
        var rival = World.Place(1, new Vector2(-2.5f, 3f));
        World.Shelf(new Vector2(0f, -0.6f), 1f);
        var carrier = stage.Launch(1, Vector2.Zero, EffectType.AttractNearest, velocity: new Vector2(0f, -3f));
        var effect = (AttractNearestEffect)carrier.specialEffect!;
        Assert.True(World.RunUntil(() => effect.triggered));

        // The rival reaches the target while the arc is shown, so the target merges with it first.
        rival.Transform.Position = target.Transform.Position + new Vector2((2f * BoardWorld.Radius(target)) - 0.02f, 0f);
        // Runs just past the delay, so the effect has had its turn to merge and found its target
        // already shrinking.
        World.Run(effect.arcDelay + 0.05f);

        Assert.True(target.isShrinking);
        Assert.True(carrier.isShrinking);
        // The one recorded merge is the ordinary one between rival and target; the carrier adds
        // none of its own.
        var (record, produced) = Assert.Single(World.Merges);
        Assert.Equal(EffectType.DefaultMerge, record.effectType);
        Assert.Same(World.Kind(2), produced);
        // The merge of rival and target also makes a newcomer, one kind higher, so the carrier's
        // replacement is picked out by its kind.
        var plain = Assert.Single(stage.Newcomers(), e => e.elementData == carrier.elementData);
        Assert.Equal(EffectType.DefaultMerge, plain.effectType);
        Assert.Contains(plain, World.Holder.boardElements);
        Near.Equal(carrier.Transform.Position, plain.Transform.Position);

        World.Run(0.6f);
        // Nothing falls in the weightless world, so the next twin needs a downward velocity to
        // reach the plain potion.
        var next = stage.Launch(1, plain.Transform.Position + new Vector2(0f, 1.2f), EffectType.DefaultMerge, velocity: new Vector2(0f, -3f));
        Assert.True(World.RunUntil(() => World.Merges.Count == 2, 1f));
        Assert.True(plain.isShrinking);
        Assert.True(next.isShrinking);
    }

    /// <summary>
    /// The climb is the whole part of log2(twins + 1): 3 twins give log2(4) = 2, 7 give log2(8) =
    /// 3. From kind 8 a climb of 2 ends at kind 10, while from kind 9 it would be 11, past the last
    /// kind, so the twins vanish and nothing is produced.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(0, 3, 2)]
    [InlineData(0, 7, 3)]
    [InlineData(8, 3, 2)]
    [InlineData(9, 3, 2)]
    public void Attracting_all_swallows_every_twin_and_climbs_the_log2_of_their_number(int kind, int twinCount, int climb)
    {
        stage.Weightless();
        // Twins in rows from the top of the field, the carrier headed for the floor under the last column.
        var size = World.Kind(kind).size;
        // The 0.3 gap keeps neighbouring twins from touching and merging on their own before the
        // carrier lands.
        var spacing = size + 0.3f;
        // The cast rounds down to the columns that fit between the walls. Below, i % columns picks
        // the column, centred on x = 0, and i / columns the row: with 3 columns, i = 4 is the
        // middle of the second row.
        var columns = (int)(2f * FieldLayout.InnerHalfWidth / spacing);
        var twins = Enumerable.Range(0, twinCount)
            .Select(i => World.Place(kind, new Vector2(((i % columns) - ((columns - 1) / 2f)) * spacing, 1.8f - ((i / columns) * spacing))))
            .ToList();
        // The decoy must be of another kind than the twins, hence 1 when they are of kind 0.
        var decoy = World.Place(kind == 0 ? 1 : 0, new Vector2(-2.5f, -4.6f));
        // The carrier's lower edge starts 0.3 above the floor. The 40 degree turn makes the
        // rotation check on the merged potion mean something.
        var carrier = stage.Launch(kind, new Vector2((columns - 1) / 2f * spacing, FieldLayout.FloorTop + (size / 2f) + 0.3f), EffectType.AttractAll, velocity: new Vector2(0f, -3f), rotation: 40f);

        Assert.True(World.RunUntil(() => carrier.isShrinking));
        // Taken at the moment of landing, since it is both where the new potion must appear and
        // where the twins are drawn to.
        var end = carrier.Transform.Position;

        var produced = World.Holder.GetKind(kind + climb);
        var (record, mergedKind) = Assert.Single(World.Merges);
        Assert.Equal(EffectType.AttractAll, record.effectType);
        Assert.Same(produced, mergedKind);
        // One report with the number of twins; the carrier itself is not counted.
        Assert.Equal([twinCount], stage.Attracts);
        Assert.All(twins, twin => Assert.True(twin.isShrinking));
        Assert.False(decoy.isShrinking);
        var particles = World.Scene.Components.OfType<ParticleSystem>().Count(p => p.GameObject.IsAlive && p.StartColor == produced?.color);
        var newcomers = stage.Newcomers(decoy);
        if (produced == null)
        {
            Assert.Empty(newcomers);
            Assert.Equal(0, particles);
        }
        else
        {
            var merged = Assert.Single(newcomers);
            Assert.Same(produced, merged.elementData);
            Assert.Equal(EffectType.DefaultMerge, merged.effectType);
            Near.Equal(end, merged.Transform.Position);
            Near.Equal(carrier.Transform.Rotation, merged.Transform.Rotation);
            Assert.Equal(1, particles);
        }

        // The twins travel to the landing point while they shrink, so their positions are compared
        // after a short run.
        World.Run(0.3f);
        Assert.All(twins, twin => Near.Equal(end, twin.Transform.Position));
    }

    /// <summary>
    /// The rows sit on both sides of each step: 6 + 1 = 7 still gives 2 while 7 + 1 = 8 gives 3,
    /// and 14 + 1 = 15 gives 3 while 15 + 1 = 16 gives 4.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(6, 2)]
    [InlineData(7, 3)]
    [InlineData(14, 3)]
    [InlineData(15, 4)]
    [InlineData(30, 4)]
    [InlineData(31, 5)]
    public void The_climb_steps_up_exactly_where_the_pulled_in_count_plus_one_reaches_a_power_of_two(int twinCount, int climb) =>
        Assert.Equal(climb, AttractAllEffect.KindIncrement(twinCount));

    /// <summary>
    /// The two effects have their own triggered flags, so both types are matched; a missing or
    /// different effect counts as not spent.
    /// </summary>
    private static bool Spent(Element carrier) => carrier.specialEffect is AttractNearestEffect { triggered: true } or AttractAllEffect { triggered: true };
}
