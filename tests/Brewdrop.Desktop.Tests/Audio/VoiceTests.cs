/*
 * Mixes a Voice by hand in blocks of 100 samples, with the clip's data missing at first. Both
 * tests rest on one rule: a voice moves through its clip as blocks are mixed, whether or not the
 * samples have been loaded.
 */
using Brewdrop.Desktop.Audio;
using Brewdrop.Engine.Audio;

namespace Brewdrop.Desktop.Tests.Audio;

public sealed class VoiceTests
{
    [Fact]
    public void A_clip_still_being_made_is_silent_keeps_its_place_and_fades_in_once_loaded()
    {
        const int Rate = 1000;
        var clip = new AudioClip("later", Rate, 1000);
        var voice = new Voice(Rate);
        voice.Start(clip, 0f, 1f);
        voice.Loop = true;
        var block = new float[100];

        voice.MixInto(block, 1f);
        voice.MixInto(block, 1f);

        Assert.All(block, sample => Assert.Equal(0f, sample));
        clip.Load(Enumerable.Range(0, 1000).Select(i => i / 1000f).ToArray());

        block.AsSpan().Clear();
        // The fade-in spans these 100 samples. Halfway, sample 250 (0.25) at half gain gives
        // 0.125; at the end, sample 299 is almost at full gain.
        voice.MixInto(block, 1f);

        // It carries on from where the silent blocks left it (sample 200), coming in from silence.
        Assert.Equal(0f, block[0]);
        Assert.InRange(block[50], 0.5f * 0.25f * 0.99f, 0.5f * 0.25f * 1.01f);
        Assert.InRange(block[99], 0.99f * 0.299f, 0.3f);

        block.AsSpan().Clear();
        voice.MixInto(block, 1f);
        Assert.Equal(0.3f, block[0], 1e-5f);
    }

    [Fact]
    public void A_clip_played_once_that_ends_before_it_is_loaded_is_finished()
    {
        var clip = new AudioClip("later", 1000, 150);
        var voice = new Voice(1000);
        voice.Start(clip, 0f, 1f);

        voice.MixInto(new float[100], 1f);
        Assert.False(voice.Finished);
        // The second block passes sample 150 of the unloaded clip.
        voice.MixInto(new float[100], 1f);

        Assert.True(voice.Finished);
    }
}
