using Brewdrop.Desktop.Audio;
using Brewdrop.Engine.Audio;
using Brewdrop.Engine.Core;

namespace Brewdrop.Desktop.Tests.Audio;

/// <summary>The frame's side and the audio thread's side of the sound together, on a scene stepped here and blocks mixed here.</summary>
public sealed class SourceFollowerTests
{
    private const int Rate = 22050;
    private const float Frame = 1f / 60f;
    private readonly Scene scene = new();
    private readonly AudioSource source;
    private readonly VoiceTable table = new();
    private readonly SourceFollower follower;
    private readonly VoiceMixer mixer;

    public SourceFollowerTests()
    {
        source = scene.CreateObject("Speaker").AddComponent<AudioSource>();
        follower = new SourceFollower(table, log: null);
        mixer = new VoiceMixer(table, Rate);

        // The host follows the scene from before anything plays.
        Step();
    }

    [Fact]
    public void A_change_of_music_keeps_the_old_piece_playing_until_the_new_one_is_made()
    {
        var menu = Steady("menu", 0.5f, seconds: 10f);
        var game = new AudioClip("game", Rate, Rate * 10);
        Play(menu, loop: true);
        Assert.Equal(0.5f, Mix(0.1f).Average(), 3);

        Play(game, loop: true);
        Assert.Equal(0.5f, Mix(0.2f).Min(), 3);

        game.Load(Enumerable.Repeat(0.25f, game.SampleCount).ToArray());
        Step();
        Mix(0.1f);
        Assert.Equal(0.25f, Mix(0.1f).Average(), 3);
    }

    [Fact]
    public void A_clip_the_source_saw_end_still_rings_out_to_its_last_sample()
    {
        var knock = Steady("knock", 0.5f, seconds: 0.1f);
        Play(knock, loop: false);

        // The frames run past the clip's end before the device has played much of it.
        for (var i = 0; i < 12; i++)
        {
            Step();
        }

        Assert.True(source.PlayedToEnd);
        var heard = Mix(0.3f);
        Assert.Equal(Rate / 10, heard.Count(sample => Math.Abs(sample - 0.5f) < 1e-4f));
    }

    [Fact]
    public void A_pause_fades_the_music_out_and_holds_it_a_resume_fades_it_back_where_it_was()
    {
        var ramp = new AudioClip("ramp", Rate, Enumerable.Range(0, Rate * 4).Select(i => 0.7f * i / (Rate * 4f)).ToArray());
        Play(ramp, loop: false);
        Mix(0.5f);

        source.Pause();
        Step();
        var fading = Mix(0.05f);
        Assert.Equal(0f, Mix(1f).Max());
        var before = fading.TakeWhile(sample => sample > 0f).ToArray();

        // About 23 ms to silence, in steps no sample could click on.
        Assert.InRange(before.Length, Rate / 50, Rate / 30);
        Assert.All(before.Zip(before.Skip(1)), pair => Assert.True(Math.Abs(pair.First - pair.Second) < 0.01f));

        source.UnPause();
        Step();
        var back = Mix(0.05f);
        Assert.Equal(0f, back[0], 2);

        // Back where it was held: on by the fades and this last 50 ms only, not by the second it was held.
        Assert.InRange(back[^1], before[0], before[0] + (0.7f * 0.1f / 4f));
    }

    private static AudioClip Steady(string name, float level, float seconds) => new(name, Rate, Enumerable.Repeat(level, (int)(Rate * seconds)).ToArray());

    private void Play(AudioClip clip, bool loop)
    {
        source.Clip = clip;
        source.Play();
        source.Loop = loop;
        Step();
    }

    private void Step()
    {
        scene.Step(Frame);
        follower.Follow(scene);
    }

    private float[] Mix(float seconds)
    {
        var output = new float[(int)(Rate * seconds)];
        mixer.Render(output);
        return output;
    }
}
