/*
 * Checks that each merge by a gravity potion opens a black hole of its own at (0, 1), wherever the
 * merge takes place. Two merges run one after the other on the same board, and the first hole is
 * still open at the second, so merges and holes must both count 1, then 2.
 */
using System.Numerics;
using Brewdrop.Board;
using Brewdrop.Testing;

namespace Brewdrop.Tests.Effects;

public sealed class GravityEffectTests : IDisposable
{
    private readonly EffectStage stage = new();

    private BoardWorld World => stage.World;

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Every_gravity_merge_opens_a_black_hole_of_its_own_above_the_middle_even_while_one_is_open()
    {
        foreach (var (x, holes) in new[] { (-1.5f, 1), (1.5f, 2) })
        {
            var resting = World.PlaceOnFloor(1, x);
            var carrier = stage.Launch(1, resting.Transform.Position + new Vector2(0f, 2f), EffectType.Gravity);

            Assert.True(World.RunUntil(() => carrier.isShrinking));

            Assert.Equal(holes, stage.MergesBy(EffectType.Gravity));
            Assert.Equal(holes, stage.Holes().Count);
            Assert.All(stage.Holes(), hole =>
            {
                Near.Equal(new Vector2(0f, 1f), hole.Transform.Position);
                Assert.Equal(0f, hole.Transform.Rotation);
            });
            // The distance rules out the product of the earlier round, which is also of kind 2.
            Assert.Single(stage.Newcomers(), e => e.GetKindIndex() == 2 && Vector2.Distance(e.Transform.Position, resting.Transform.Position) < 0.01f);
        }
    }
}
