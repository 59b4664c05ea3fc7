/*
 * Checks that PotionVisuals walks exactly the eyes and potion insides that are live, whether
 * potions leave by merging, shrinking or a reset, or just blink. The tests change a BoardWorld,
 * step it, and call AssertWalkHoldsTheLiveParts, which compares the walker's counts with a fresh
 * scan of the scene's components.
 */
using System.Numerics;
using Brewdrop.Feedback.Potion;
using Brewdrop.Testing;
using Walker = Brewdrop.Feedback.Potion.PotionVisuals;

namespace Brewdrop.Tests.Feedback.Potion;

public sealed class PotionVisualsTests : IDisposable
{
    private readonly BoardWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Assert.Single also fails the test if the scene holds no walker or more than one.
    /// </summary>
    private Walker Walk => Assert.Single(world.Scene.Components.OfType<Walker>());

    [Theory]
    [InlineData("merge")]
    [InlineData("shrink")]
    [InlineData("game end")]
    public void The_walk_holds_the_parts_of_the_potions_in_play_and_lets_go_of_those_of_a_potion_that_leaves(string how)
    {
        var leaving = world.PlaceOnFloor(2, -1.2f);
        var staying = world.PlaceOnFloor(5, 1.4f);
        world.StepFrame();
        AssertWalkHoldsTheLiveParts();

        switch (how)
        {
            case "merge":
                // A second potion of the same kind, 2, placed one unit above the first makes the
                // two merge.
                world.Place(2, leaving.Transform.Position + new Vector2(0f, 1f));
                Assert.True(world.RunUntil(() => world.Merges.Count > 0));
                break;
            case "shrink":
                leaving.Shrink();
                break;
            default:
                world.Holder.ResetHolder();
                break;
        }

        world.Run(1.5f);

        Assert.False(leaving.GameObject.IsAlive);
        AssertWalkHoldsTheLiveParts();
        // A reset is not expected to spare the other potion, so its survival is checked in the
        // other two cases.
        if (how != "game end")
        {
            Assert.True(staying.GameObject.IsAlive);
            // The potion that stays still has its two eyes in the walk, so the equal counts are
            // not just zero against zero.
            Assert.True(Walk.EyeCount >= 2);
        }
    }

    [Fact]
    public void A_blink_takes_the_eyes_out_of_the_walk_and_they_come_back_looking_where_they_looked()
    {
        var potion = world.PlaceOnFloor(3, 0.5f);
        // Gives the potion time to settle, so its looks can be compared before and after the
        // blink.
        world.Run(2f);
        var eyes = potion.eyes.Select(eye => eye.GetComponent<EyeController>()!).ToList();
        var looks = eyes.Select(eye => eye.pupil!.LocalPosition).ToList();
        var walked = Walk.EyeCount;

        potion.Blink(0.3f);
        world.StepFrame();
        // One frame into the blink both eyes are already out.
        Assert.Equal(walked - 2, Walk.EyeCount);
        AssertWalkHoldsTheLiveParts();

        // Longer than the 0.3 s blink, so the eyes are open again.
        world.Run(0.4f);
        Assert.Equal(walked, Walk.EyeCount);
        AssertWalkHoldsTheLiveParts();
        // The dropper they look at bobs a little meanwhile.
        for (var i = 0; i < eyes.Count; i++)
        {
            Near.Equal(looks[i], eyes[i].pupil!.LocalPosition, 5e-4f);
        }
    }

    // Every started, enabled eye and inside is walked once a frame, and nothing else is.
    private void AssertWalkHoldsTheLiveParts()
    {
        var components = world.Scene.Components;
        Assert.Equal(components.OfType<EyeController>().Count(e => e.IsActiveAndEnabled), Walk.EyeCount);
        Assert.Equal(components.OfType<InnerPotionBehaviour>().Count(i => i.IsActiveAndEnabled), Walk.InsideCount);
    }
}
