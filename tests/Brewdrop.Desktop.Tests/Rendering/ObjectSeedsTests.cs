/*
 * Checks the seeds ObjectSeeds gives to drawn objects: a seed stays with its object, follows the
 * order of drawing rather than of creation, and costs no allocation once objects come and go
 * steadily. Of looks up or hands out a seed, and EndFrame closes a frame of drawing.
 */
using Brewdrop.Desktop.Rendering;
using Brewdrop.Engine.Core;
using Brewdrop.Testing;

namespace Brewdrop.Desktop.Tests.Rendering;

public class ObjectSeedsTests
{
    [Fact]
    public void An_object_keeps_its_seed_and_objects_are_numbered_in_the_order_first_drawn()
    {
        var scene = new Scene();
        var (a, b) = (scene.CreateObject("a"), scene.CreateObject("b"));
        var seeds = new ObjectSeeds();

        var first = seeds.Of(b);
        var second = seeds.Of(a);

        // b was created second but asked for first, so it is number 0; a, number 1, gets 0.618034,
        // the fractional part of the golden ratio.
        Assert.Equal(0f, first);
        Assert.Equal(0.618034f, second, 5);
        Assert.Equal(first, seeds.Of(b));
        Assert.InRange(seeds.Of(scene.CreateObject("c")), 0f, 1f);
    }

    [Fact]
    public void New_objects_drawn_in_place_of_destroyed_ones_take_their_room_without_allocating()
    {
        var scene = new Scene();
        var seeds = new ObjectSeeds();
        var batch = new GameObject[20];

        // A few rounds of objects brought in, drawn for a second, then destroyed, as potions come and go.
        long allocated = 0;
        for (var round = 0; round < 5; round++)
        {
            for (var i = 0; i < batch.Length; i++)
            {
                batch[i] = scene.CreateObject("potion");
            }

            var drawn = ThreadAllocations.During(() =>
            {
                for (var frame = 0; frame < 60; frame++)
                {
                    foreach (var gameObject in batch)
                    {
                        seeds.Of(gameObject);
                    }

                    seeds.EndFrame();
                }
            });

            // Round 0 is left out of the sum, so storage may grow to its working size there.
            if (round > 0)
            {
                allocated += drawn;
            }

            foreach (var gameObject in batch)
            {
                scene.Destroy(gameObject);
            }

            scene.Step(0.016f);
        }

        Assert.Equal(0, allocated);
        // The rounds draw 5 × 20 = 100 objects in all, so staying within 40 means that entries of
        // destroyed ones are dropped.
        Assert.InRange(seeds.Count, 0, 2 * batch.Length);
    }
}
