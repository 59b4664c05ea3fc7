/*
 * Checks how RestingSizes tells a size that has settled from one still changing: Ask answers true
 * once the same size was also asked for in the frame before. Callers ask during a frame and then
 * call EndFrame with that frame's number.
 */
using Brewdrop.Desktop.Rendering;

namespace Brewdrop.Desktop.Tests.Rendering;

public class RestingSizesTests
{
    [Fact]
    public void A_size_asked_for_in_two_frames_running_is_at_rest_and_one_asked_for_in_one_frame_is_passing()
    {
        var sizes = new RestingSizes<int>(8);

        Assert.False(sizes.Ask(40, frame: 0));
        // Asking twice within one frame does not count as two frames.
        Assert.False(sizes.Ask(40, frame: 0));
        sizes.EndFrame(0);

        Assert.True(sizes.Ask(40, frame: 1));
        Assert.False(sizes.Ask(44, frame: 1));
    }

    [Fact]
    public void A_size_skipped_for_a_frame_starts_over()
    {
        var sizes = new RestingSizes<int>(8);
        sizes.Ask(40, frame: 0);
        sizes.EndFrame(0);
        sizes.EndFrame(1);

        Assert.False(sizes.Ask(40, frame: 2));
    }

    [Fact]
    public void A_size_forgotten_once_baked_starts_over()
    {
        var sizes = new RestingSizes<int>(8);
        sizes.Ask(40, frame: 0);
        sizes.EndFrame(0);

        sizes.Forget(40);

        Assert.False(sizes.Ask(40, frame: 1));
    }

    [Fact]
    public void A_growing_sprite_has_no_size_at_rest_until_it_stops()
    {
        var sizes = new RestingSizes<int>(8);
        var atRest = new List<int>();

        for (var frame = 0; frame < 20; frame++)
        {
            // Sizes run 10, 15, 20 and so on, reaching 60 at frame 10, so frame 11 is the first
            // that can find a size at rest.
            var size = Math.Min(10 + (frame * 5), 60);
            if (sizes.Ask(size, frame))
            {
                atRest.Add(size);
            }

            sizes.EndFrame(frame);
        }

        Assert.All(atRest, size => Assert.Equal(60, size));
        // Needed because Assert.All passes on an empty list.
        Assert.NotEmpty(atRest);
    }
}
