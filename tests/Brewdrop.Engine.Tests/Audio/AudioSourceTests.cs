/*
 * Checks an AudioSource's play position, state flags, volume and one-shots by stepping a scene
 * frame by frame. The tests share a source holding a silent clip of 2 seconds, and frames of 1/60
 * second turn frame counts into expected positions. The scene is unloaded after each test.
 */
using Brewdrop.Engine.Audio;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Tests.Core;

namespace Brewdrop.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly Scene scene = SceneFrames.NewScene();
    private readonly AudioSource source;

    public AudioSourceTests()
    {
        source = scene.CreateObject("Speaker").AddComponent<AudioSource>();
        // 200 samples at 100 a second last 2 seconds, or 120 frames.
        source.Clip = new AudioClip("two-seconds", 100, new float[200]);
        scene.StepFrames(1);
    }

    public void Dispose() => scene.Unload();

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void The_play_position_runs_on_real_time_and_holds_while_paused(float timeScale)
    {
        // Both time scales expect the same positions, so a stopped game clock must not stop the
        // sound.
        scene.Clock.TimeScale = timeScale;
        source.Play();
        scene.StepFrames(30);
        Near.Equal(0.5f, source.Time, 1e-3f);

        source.Pause();
        scene.StepFrames(30);
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        Near.Equal(0.5f, source.Time, 1e-3f);

        source.UnPause();
        scene.StepFrames(30);
        Assert.True(source.IsPlaying);
        Assert.False(source.IsPaused);
        Near.Equal(1f, source.Time, 1e-3f);
    }

    /// <summary>
    /// 150 frames are 2.5 seconds: a looping clip wraps to 0.5, while a single play ends and its
    /// position returns to 0. A loop that passes the end does not count as played to the end.
    /// </summary>
    [Theory]
    [InlineData(false, 150, false, 0f, true)]
    [InlineData(false, 60, true, 1f, false)]
    [InlineData(true, 150, true, 0.5f, false)]
    [InlineData(true, 60, true, 1f, false)]
    public void A_clip_ends_after_its_length_unless_it_loops(bool loop, int frames, bool playing, float time, bool playedToEnd)
    {
        source.Play();
        source.Loop = loop;

        scene.StepFrames(frames);

        Assert.Equal(playing, source.IsPlaying);
        Near.Equal(time, source.Time, 1e-3f);
        Assert.Equal(playedToEnd, source.PlayedToEnd);
    }

    [Fact]
    public void A_clip_stopped_or_started_again_after_its_end_no_longer_counts_as_played_to_its_end()
    {
        source.Play();
        scene.StepFrames(150);
        Assert.True(source.PlayedToEnd);

        source.Stop();
        Assert.False(source.PlayedToEnd);

        source.Play();
        scene.StepFrames(150);
        // Here the flag from the finished play is still set, so Play itself must clear it.
        source.Play();
        Assert.False(source.PlayedToEnd);
    }

    [Fact]
    public void Play_restarts_from_the_top_even_when_paused_and_counts_every_start()
    {
        source.Play();
        scene.StepFrames(30);
        source.Pause();
        source.Play();

        Assert.True(source.IsPlaying);
        Assert.False(source.IsPaused);
        Assert.Equal(0f, source.Time);
        // The start from the paused state counts as a new one, not as a resume.
        Assert.Equal(2, source.PlayCount);

        source.Stop();
        // Stop discards the paused position, so UnPause has nothing to resume; likewise, pausing a
        // stopped source does not mark it as paused.
        source.UnPause();
        Assert.False(source.IsPlaying);

        source.Pause();
        Assert.False(source.IsPaused);
    }

    [Fact]
    public void Without_a_clip_nothing_plays()
    {
        source.Clip = null;
        source.Play();
        scene.StepFrames(10);

        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(1.7f, 1f)]
    [InlineData(-0.2f, 0f)]
    public void Volume_stays_between_silent_and_full(float set, float expected)
    {
        source.Volume = set;
        Assert.Equal(expected, source.Volume);
    }

    [Fact]
    public void One_shots_asked_for_during_a_frame_are_read_after_that_frame_only()
    {
        var blip = new AudioClip("blip", 100, new float[5]);
        // The probe's callback captures the variable, not its value, so setting it to 0 later
        // silences the probe.
        var asks = 2;
        scene.CreateObject("Asker").AddComponent(new Probe([], "asker")
        {
            WhenUpdate = _ =>
            {
                for (var i = 0; i < asks; i++)
                {
                    source.PlayOneShot(blip, 0.5f);
                }
            },
        });

        scene.StepFrames(2);
        // Both frames asked for two blips, yet only the latest frame's two come back: requests do
        // not pile up, and the earlier frame's can no longer be read.
        Assert.Equal([(blip, 0.5f), (blip, 0.5f)], source.OneShotsOfFrame(scene.Clock.FrameCount));
        Assert.Empty(source.OneShotsOfFrame(scene.Clock.FrameCount - 1));

        asks = 0;
        scene.StepFrames(1);
        // A frame without requests must read as empty rather than repeat the blips of the frame
        // before.
        Assert.Empty(source.OneShotsOfFrame(scene.Clock.FrameCount));
    }
}
