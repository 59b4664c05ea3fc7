/*
 * Checks how FollowTransform carries a follower after a target: scaled goals, an axis that may
 * only grow, a speed limit and rotation. The constructor puts both objects under shifted parents,
 * and Follow attaches the component under test. The tests run one frame before moving the target,
 * so that the starting offset is recorded first, and then step again and compare positions.
 */
using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Feedback.Potion;
using Brewdrop.Testing;

namespace Brewdrop.Tests.Feedback.Potion;

public sealed class FollowTransformTests : IDisposable
{
    private readonly FeedbackStage stage = new();
    private readonly Transform target;
    private readonly GameObject follower;

    public FollowTransformTests()
    {
        // Parents that move and scale, so local and world coordinates differ.
        var targetParent = stage.Create("Target parent");
        targetParent.Transform.LocalPosition = new Vector2(1f, 2f);
        target = stage.Create("Target", targetParent.Transform).Transform;
        var followerParent = stage.Create("Follower parent");
        followerParent.Transform.LocalPosition = new Vector2(-3f, 0.5f);
        follower = stage.Create("Follower", followerParent.Transform);
        follower.Transform.LocalPosition = new Vector2(0.5f, 0f);
    }

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The target ends up 10 past the offset, and the factor is 0.6: once gives 6, twice gives 10 x
    /// 0.6 x 0.6 = 3.6.
    /// </summary>
    [Theory]
    [InlineData(true, 6f)]
    [InlineData(false, 3.6f)]
    public void A_scaled_x_goal_takes_the_factor_once_in_local_coordinates_and_twice_in_world_ones(bool local, float goalX)
    {
        var captured = target.Position - follower.Transform.Position;
        var follow = Follow(new FollowTransform { useLocalSpace = local, followX = true, scaleX = true });
        stage.Run(FeedbackStage.Frame);
        var offset = follow.followOffset;
        // The offset is the world distance in both cases, even when the goal is worked out in
        // local space.
        Assert.Equal(captured, offset);

        // Adding the offset here cancels its removal in the goal, which leaves a round 10 to
        // scale.
        var right = new Vector2(10f + offset.X, 0f);
        if (local)
        {
            target.LocalPosition = right;
        }
        else
        {
            target.Position = right;
        }

        stage.Run(FeedbackStage.Frame);
        var position = local ? follower.Transform.LocalPosition : follower.Transform.Position;
        Near.Equal(goalX, position.X);
    }

    [Fact]
    public void An_axis_that_may_only_grow_follows_the_target_up_but_not_down_and_an_axis_left_out_stays()
    {
        Follow(new FollowTransform { followY = true, onlyIncreaseY = true });
        stage.Run(FeedbackStage.Frame);
        var start = follower.Transform.Position;

        // The drop in y is refused by onlyIncreaseY, and the 2 units in x are ignored because
        // followX is not set.
        target.Position += new Vector2(2f, -1f);
        stage.Run(0.2f);
        Assert.Equal(start, follower.Transform.Position);

        // The target is now 3 - 1 = 2 above its first place, so the follower rises by 2, not 3.
        target.Position += new Vector2(0f, 3f);
        stage.Run(FeedbackStage.Frame);
        Near.Equal(start + new Vector2(0f, 2f), follower.Transform.Position);
    }

    [Fact]
    public void A_smooth_follow_moves_at_its_speed_limit_and_lands_exactly_on_the_goal_with_the_targets_rotation()
    {
        var follow = Follow(new FollowTransform { followX = true, followY = true, smoothFollow = true, smoothSpeed = 6f, followRotation = true });
        stage.Run(FeedbackStage.Frame);
        var start = follower.Transform.Position;
        target.Position += new Vector2(3f, 4f);
        target.Rotation = 30f;

        stage.Run(FeedbackStage.Frame);
        // The way (3, 4) is 5 long, so its direction is (0.6, 0.8), and a speed of 6 covers 0.1
        // units in a 1/60 s frame.
        Near.Equal(start + (new Vector2(0.6f, 0.8f) * 6f * FeedbackStage.Frame), follower.Transform.Position);
        Near.Equal(start + new Vector2(3f, 4f), follow.goalPosition);
        // The rotation arrives whole in one frame; the speed limit does not slow it.
        Near.Equal(30f, follower.Transform.Rotation);

        // At speed 6 the 5 units take about 0.83 s, so a second is enough to land.
        stage.Run(1f);
        Near.Equal(follow.goalPosition, follower.Transform.Position);
    }

    private FollowTransform Follow(FollowTransform follow)
    {
        // Set before attaching, so the component has its target from the start.
        follow.target = target;
        return follower.AddComponent(follow);
    }
}
