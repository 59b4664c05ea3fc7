/*
 * Covers clips created with only a rate and a sample count, whose samples arrive later through
 * Load. Playback timing must depend on the promised length alone, and Load must accept samples
 * once and within that count.
 */
using Brewdrop.Engine.Audio;
using Brewdrop.Engine.Tests.Core;

namespace Brewdrop.Engine.Tests.Audio;

public sealed class AudioClipTests
{
    [Fact]
    public async Task A_clip_made_before_its_samples_plays_on_time_and_takes_them_from_another_thread()
    {
        var scene = SceneFrames.NewScene();
        // 200 samples at 100 a second make the clip 2 seconds long before any sample exists.
        var clip = new AudioClip("later", 100, 200);
        var source = scene.CreateObject("Speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Play();

        scene.StepFrames(60);

        Assert.False(clip.IsLoaded);
        Assert.Empty(clip.Samples);
        Assert.Equal(2f, clip.Length);
        Assert.True(source.IsPlaying);
        Near.Equal(1f, source.Time, 1e-3f);

        var samples = Enumerable.Range(0, 200).Select(i => i / 200f).ToArray();
        await Task.Run(() => clip.Load(samples));

        Assert.True(clip.IsLoaded);
        Assert.Equal(samples, clip.Samples);
        // With the first 60 frames this makes 130, about 2.17 seconds, which is past the clip's
        // end.
        scene.StepFrames(70);
        Assert.False(source.IsPlaying);
        scene.Unload();
    }

    [Fact]
    public void A_clip_loads_once_and_only_as_many_samples_as_it_promised()
    {
        var clip = new AudioClip("later", 100, 3);

        // The refused load must leave the clip unloaded, or the valid one below would throw.
        Assert.Throws<ArgumentException>(() => clip.Load(new float[4]));
        Assert.False(clip.IsLoaded);

        clip.Load(new float[3]);
        Assert.Throws<InvalidOperationException>(() => clip.Load(new float[3]));
        Assert.Throws<InvalidOperationException>(() => new AudioClip("now", 100, new float[3]).Load(new float[3]));
    }
}
