/*
 * Checks a black hole's whole run on a live board: its swirl, its hold on gravity and the view
 * scale, the merges it counts, and the locks on dropping and on the overflow check. The tests open
 * a hole through the OpenBlackHole extension and step the world along the hole's timeline of about
 * four seconds, so their run times add up and depend on one another. Gravity, view scale and the
 * manager's blackHoleEnable are shared by all open holes, which is why two tests let a second hole
 * overlap the first.
 */
using System.Numerics;
using Brewdrop.Board;
using Brewdrop.Engine.Physics;
using Brewdrop.Feedback;
using Brewdrop.Game;
using Brewdrop.Testing;
using Brewdrop.Tools;

namespace Brewdrop.Tests.Effects.BlackHole;

public sealed class BlackHoleBehaviourTests : IDisposable
{
    /// <summary>
    /// Written out as a number so that the restored gravity is checked against a fixed value as
    /// well as against PhysicsWorld.DefaultGravity.
    /// </summary>
    private static readonly Vector2 NormalGravity = new(0f, -9.81f);

    private readonly BoardWorld world = new();

    public void Dispose() => world.Dispose();

    private Vector2 Gravity => world.Scene.Physics.Gravity;

    /// <summary>
    /// The view is zoomed by scaling the container of the elements, not by the camera.
    /// </summary>
    private Vector2 ViewScale => world.Manager.elementsContainer!.LocalScale;

    // Mid-swirl, where the template's curve gives the full weight of 1: speed factor 4 at one unit, 8 at four and beyond.
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(1f, 0f, -1.6f, -12f)]
    [InlineData(0f, -4f, -24f, 3.2f)]
    [InlineData(-6f, 0f, 3.2f, 24f)]
    public void The_swirl_whirls_each_element_clockwise_and_draws_it_in_faster_with_distance_up_to_four_units(float dx, float dy, float vx, float vy)
    {
        var hole = world.OpenBlackHole();
        var element = world.Place(0, BlackHoleOpening.Centre + new Vector2(dx, dy));

        // Called directly, without stepping a frame, so that neither gravity nor contacts alter
        // the velocity being read.
        hole.Swirl(0.5f);

        // The velocity is the speed factor times 0.4 inwards and 3 along the clockwise tangent. At
        // (1, 0) the factor 4 gives 1.6 to the left and 12 down; at (-6, 0) the factor stays at 8,
        // giving 3.2 to the right and 24 up. At the very centre there is no direction, and the
        // velocity must be zero.
        Near.Equal(new Vector2(vx, vy), element.body.Velocity, 1e-3f);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(2.5f)]
    [InlineData(3.3f)]
    public void A_second_black_hole_changes_the_view_smoothly_and_every_potion_stays_in_the_field(float secondAfter)
    {
        // The audit runs as a component beside the game and counts potions that leave the field,
        // including between the checks made here.
        var audit = world.Scene.CreateObject("Audit").AddComponent<PlayAudit>();
        audit.game = world.Manager;
        audit.holder = world.Holder;
        for (var column = 0; column < 5; column++)
        {
            // Five different kinds on a rising diagonal, from (-2.4, -4) to (2.4, 0), so no two
            // start as a mergeable pair.
            world.Place(column, new Vector2(-2.4f + (column * 1.2f), -4f + column));
        }

        world.Run(1f);
        var first = world.OpenBlackHole();
        world.Run(secondAfter);
        var second = world.OpenBlackHole();

        // Near the lid when the view changes size: a jump in scale would carry them through it.
        foreach (var potion in world.Holder.boardElements)
        {
            potion.Transform.Position = new Vector2(potion.Transform.Position.X, 4.6f);
        }

        // Keeps the largest change of scale between two frames until both holes are gone. The full
        // zoom from 1 to 0.8 is a change of 0.2, so a jump between the two holes' scales would
        // show against the limit of 0.02.
        var largestStep = 0f;
        var scale = ViewScale.X;
        while (!first.GameObject.IsDestroyed || !second.GameObject.IsDestroyed)
        {
            world.StepFrame();
            largestStep = MathF.Max(largestStep, MathF.Abs(ViewScale.X - scale));
            scale = ViewScale.X;
        }

        world.Run(1f);
        Assert.InRange(largestStep, 0f, 0.02f);
        Assert.Equal(Vector2.One, ViewScale);
        Assert.Equal(0, audit.PotionsOutside);
    }

    [Fact]
    public void Gravity_turns_up_then_off_then_slams_back_and_ends_exactly_normal_with_the_view_at_full_size()
    {
        var kinds = new[] { 0, 1, 2 };
        var elements = kinds.Select(k => world.PlaceOnFloor(k, (k - 1) * 2f)).ToList();
        var camera = world.Scene.One<CameraFeedback>();
        var hole = world.OpenBlackHole();

        // The largest offset over the 30 frames is kept, because a shaking camera may be close to
        // its rest position in any one frame.
        var shaken = 0f;
        for (var i = 0; i < 30; i++)
        {
            world.StepFrame();
            shaken = MathF.Max(shaken, Vector2.Distance(camera.initialLocalPosition, camera.Transform.LocalPosition));
        }

        Assert.True(shaken > 0.01f);
        Assert.Equal(0f, Gravity.X);
        Assert.True(Gravity.Y > 0f);
        Assert.InRange(ViewScale.X, 0.78f, 0.99f);
        Near.Equal(-25f, hole.Transform.LocalRotation, 0.01f);

        world.Run(0.6f);
        Assert.Equal(Vector2.Zero, Gravity);
        Assert.Equal(new Vector2(0.8f, 0.8f), ViewScale);
        Assert.Equal(Vector2.One, hole.Transform.LocalScale);
        Assert.All(elements, e => Assert.Same(e.faceSprites[(int)ElementFace.Dropping], e.faceRenderer!.Sprite));

        world.Run(1.9f);
        Assert.Equal(Vector2.Zero, Gravity);
        // By the end of the swirl the potions, which started on the floor, are gathered around the
        // centre.
        Assert.All(elements, e => Assert.InRange(Vector2.Distance(BlackHoleOpening.Centre, e.Transform.Position), 0f, 2.2f));

        world.Run(0.1f);
        // The release pulls harder than normal gravity, beyond -12 against -9.81, before it
        // settles.
        Assert.True(Gravity.Y < -12f);
        Assert.InRange(ViewScale.X, 0.81f, 0.99f);
        Assert.All(elements, e => Assert.Same(e.faceSprites[(int)ElementFace.Idle], e.faceRenderer!.Sprite));

        world.Run(0.65f);
        // The hole is still closing at this point; it must outlive its shrinking for the end of
        // the release to be run.
        Assert.InRange(MathF.Abs(hole.Transform.LocalScale.X), 0f, 0.5f);
        Assert.True(hole.GameObject.IsAlive);

        world.Run(0.35f);
        Assert.True(hole.GameObject.IsDestroyed);
        // Compared exactly, not nearly, so that no remainder of the release is left in the shared
        // gravity.
        Assert.Equal(NormalGravity, Gravity);
        Assert.Equal(PhysicsWorld.DefaultGravity, Gravity);
        Assert.Equal(Vector2.One, ViewScale);
    }

    [Fact]
    public void Merges_made_while_the_hole_runs_count_into_its_statistic_and_later_ones_do_not()
    {
        world.PlaceOnFloor(1, -2.3f);
        world.PlaceOnFloor(1, -1.3f);
        world.OpenBlackHole();

        // Long enough for the hole to end, so the count is read once it is final.
        world.Run(4.1f);
        Assert.NotEmpty(world.Merges);
        Assert.Equal(world.Merges.Count, world.Manager.tempElementsMergeInBlackHole);
        Assert.False(world.Manager.blackHoleEnable);

        var during = world.Merges.Count;
        // A fresh pair merged after the hole has closed shows that the count stands still from
        // then on.
        var resting = world.PlaceOnFloor(0, 2.5f);
        world.Place(0, resting.Transform.Position + new Vector2(0f, 1.2f), onBoard: false);
        Assert.True(world.RunUntil(() => world.Merges.Count > during));
        Assert.Equal(during, world.Manager.tempElementsMergeInBlackHole);
    }

    [Fact]
    public void Dropping_and_the_overflow_check_stay_off_until_the_release_gravity_settles()
    {
        var held = world.ReadyToDrop();
        var parked = ParkAboveTheLine();
        // The zone must already be Forbidden when the hole opens; otherwise the absence of a game
        // over below would prove nothing about the check being off.
        Assert.True(world.RunUntil(() => world.Zone.state == ZoneState.Forbidden));
        world.OpenBlackHole();

        // Stops shortly before the hole ends, with a drop attempted after each frame that must
        // leave the held potion where it is.
        for (var elapsed = 0f; elapsed < 3.95f; elapsed += BoardWorld.Frame)
        {
            world.StepFrame();
            world.Holder.Drop();
            Assert.Same(held, world.Holder.heldElement);
            Assert.False(world.Zone.Enabled);
            Assert.False(world.Scene.One<ZuvoMergeGameManager>().GameOver);
        }

        Assert.True(world.Manager.blackHoleEnable);
        Assert.True(world.Holder.animator!.GetBool("hasBlackHole"));
        Assert.True(parked.GameObject.IsAlive && world.Zone.zoneElements.Contains(parked));

        world.Run(0.1f);
        Assert.True(world.Zone.Enabled);
        Assert.False(world.Holder.animator.GetBool("hasBlackHole"));
        world.Holder.Drop();
        Assert.Same(held, world.Holder.droppedElement);
        // The parked potion is still above the line, so the game over that was held off must come
        // once the zone is back on.
        Assert.True(world.RunUntil(() => world.Scene.One<ZuvoMergeGameManager>().GameOver, 2.5f));
    }

    [Fact]
    public void A_second_hole_opened_during_the_swirl_runs_its_own_timeline_and_keeps_the_board_locked_until_it_ends()
    {
        var held = world.ReadyToDrop();
        var elements = new[] { world.PlaceOnFloor(0, -1.5f), world.PlaceOnFloor(1, 0f), world.PlaceOnFloor(2, 1.5f) };
        var first = world.OpenBlackHole();
        world.Run(2f);
        var second = world.OpenBlackHole();

        // Now 4.05 seconds into the first hole and 2.05 into the second: the first is over while
        // the second still swirls.
        world.Run(2.05f);
        Assert.True(first.GameObject.IsDestroyed);
        Assert.True(second.GameObject.IsAlive);
        Assert.Equal(NormalGravity, Gravity);

        // The first hole's end leaves the second one's locks in place: nothing drops into its swirl.
        world.Holder.Drop();
        Assert.Same(held, world.Holder.heldElement);
        Assert.False(world.Holder.Enabled);
        Assert.False(world.Zone.Enabled);
        Assert.True(world.Manager.blackHoleEnable);

        world.Run(0.5f);
        // The potions are still being whirled although the first hole's end has brought normal
        // gravity back.
        Assert.True(elements.Max(e => e.body.Velocity.Length()) > 1f);
        Assert.Equal(NormalGravity, Gravity);

        // Brings the second hole to 4.05 seconds, past its own end, where the locks must come off.
        world.Run(1.5f);
        Assert.True(second.GameObject.IsDestroyed);
        Assert.Equal(NormalGravity, Gravity);
        Assert.Equal(Vector2.One, ViewScale);
        Assert.True(world.Holder.Enabled);
        Assert.True(world.Zone.Enabled);
        Assert.False(world.Manager.blackHoleEnable);
        world.Holder.Drop();
        Assert.Same(held, world.Holder.droppedElement);
    }

    // A settled potion above the line that nothing but the overflow check looks at: outside the board's list and
    // container (so neither the swirl nor the view moves it) and weightless once it rests.
    private Element ParkAboveTheLine()
    {
        var shelfTop = new Vector2(-1.5f, FieldLayout.OverflowLine + 0.4f);
        world.Shelf(shelfTop, 1.5f);
        var parked = world.Place(0, shelfTop, onBoard: false);
        // Detached before it is positioned, so that the position is not tied to the container's
        // scale.
        parked.Transform.SetParent(null);
        parked.Transform.Position = shelfTop + new Vector2(0f, BoardWorld.Radius(parked) + 0.02f);
        // It has to come to rest under gravity first; made weightless earlier, it would hang there
        // and still count as falling.
        Assert.True(world.RunUntil(() => !parked.isFalling));
        parked.body.GravityScale = 0f;
        parked.body.Velocity = Vector2.Zero;
        return parked;
    }
}
