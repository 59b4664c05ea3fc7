/*
 * Checks that TextLayoutCache returns the same layout for the same request, forgets layouts that
 * go unused, and stops allocating once warm. The tests play the part of a draw loop: Get for each
 * text shown, then EndFrame to close the frame, which is how the cache can tell idle entries from
 * those in use. Real fonts come from the shared FontFixture.
 */
using System.Globalization;
using System.Numerics;
using Brewdrop.Desktop.Text;
using Brewdrop.Engine.Ui;
using Brewdrop.Testing;

namespace Brewdrop.Desktop.Tests.Text;

public class TextLayoutCacheTests(FontFixture fixture) : IClassFixture<FontFixture>
{
    [Fact]
    public void The_same_text_in_the_same_box_is_laid_out_once_and_then_costs_no_allocation()
    {
        var cache = new TextLayoutCache(fixture.Fonts);
        var first = cache.Get("SCORE 120", bold: true, TextAlignment.Centre, 45f, new Vector2(180f, 48f));
        cache.EndFrame();

        TextLayout? again = null;
        // The first Get has already paid for shaping and layout, so the measured call should be a
        // pure lookup.
        var allocated = ThreadAllocations.During(() =>
        {
            again = cache.Get("SCORE 120", bold: true, TextAlignment.Centre, 45f, new Vector2(180f, 48f));
            cache.EndFrame();
        });

        Assert.Same(first, again);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_change_of_text_size_box_weight_or_alignment_is_a_layout_of_its_own()
    {
        var cache = new TextLayoutCache(fixture.Fonts);
        var box = new Vector2(180f, 48f);
        var original = cache.Get("SCORE", false, TextAlignment.Centre, 45f, box);

        Assert.NotSame(original, cache.Get("SCORE!", false, TextAlignment.Centre, 45f, box));
        Assert.NotSame(original, cache.Get("SCORE", true, TextAlignment.Centre, 45f, box));
        Assert.NotSame(original, cache.Get("SCORE", false, TextAlignment.Left, 45f, box));
        Assert.NotSame(original, cache.Get("SCORE", false, TextAlignment.Centre, 30f, box));
        Assert.NotSame(original, cache.Get("SCORE", false, TextAlignment.Centre, 45f, box * 2f));
        // The original and its five variants each keep an entry, so no part of the key is ignored.
        Assert.Equal(6, cache.Count);
    }

    [Fact]
    public void Layouts_left_unused_are_let_go_and_those_in_use_are_kept()
    {
        var cache = new TextLayoutCache(fixture.Fonts);
        var box = new Vector2(300f, 60f);
        var kept = cache.Get("0", false, TextAlignment.Centre, 40f, box);
        cache.Get("1", false, TextAlignment.Centre, 40f, box);

        // Text 1 was asked for once and is now left alone, while text 0 is asked for in each
        // frame. The loop runs 2 * KeepFrames + 1 frames, ample time for the idle one to be
        // dropped.
        for (var frame = 0; frame <= 2 * TextLayoutCache.KeepFrames; frame++)
        {
            cache.Get("0", false, TextAlignment.Centre, 40f, box);
            cache.EndFrame();
        }

        Assert.Equal(1, cache.Count);
        Assert.Same(kept, cache.Get("0", false, TextAlignment.Centre, 40f, box));
    }

    [Fact]
    public void A_text_that_keeps_changing_is_laid_out_again_without_allocating_once_the_cache_is_warm()
    {
        // A score counting up beside a frame rate that wavers, each frame: every score is new, the rates come back.
        var cache = new TextLayoutCache(fixture.Fonts);
        var frames = 9 * TextLayoutCache.KeepFrames;
        var warm = 6 * TextLayoutCache.KeepFrames;
        // The strings are built up front, so that their own allocation stays out of the
        // measurement.
        var scores = Enumerable.Range(1000, frames).Select(static s => s.ToString(CultureInfo.InvariantCulture)).ToArray();
        string[] rates = ["60 FPS", "59 FPS", "58 FPS", "60 FPS", "ชะนะ 60"];
        void Show(int from, int to)
        {
            for (var frame = from; frame < to; frame++)
            {
                cache.Get(scores[frame], bold: true, TextAlignment.Centre, 45f, new Vector2(240f, 60f));
                // A rate stays for 100 frames and the list of five comes round again after 500, so
                // a rate returns after a gap.
                cache.Get(rates[frame / 100 % rates.Length], bold: false, TextAlignment.Left, 20f, new Vector2(220f, 34f));
                cache.EndFrame();
            }
        }

        // Warm: the cache has held as many texts as it ever will at once, each with room for its longest.
        Show(0, warm);
        // The last 3 * KeepFrames frames are measured, with a new score in each; zero bytes means
        // that new layouts reuse storage the cache already holds.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Show(warm, frames);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
