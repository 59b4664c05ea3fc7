/*
 * Checks the mixer's decibel arithmetic, its exposed parameters and how group levels reach the
 * sources routed to them. The constructor builds a master with a music and an effects group
 * beneath it, each controlled by a named parameter. xUnit creates the class anew for each case, so
 * levels set in one do not carry into the next.
 */
using Brewdrop.Engine.Audio;
using Brewdrop.Engine.Tests.Core;

namespace Brewdrop.Engine.Tests.Audio;

public sealed class AudioMixerTests
{
    private readonly AudioMixer mixer = new("Test", "MasterVolume");
    private readonly AudioMixerGroup music;
    private readonly AudioMixerGroup effects;

    public AudioMixerTests()
    {
        music = mixer.AddGroup("Music", mixer.Master, "MusicVolume");
        effects = mixer.AddGroup("SFX", mixer.Master, "SFXVolume");
    }

    /// <summary>
    /// Gain is 10^(dB/20), so -20 gives 0.1. At -80 the formula would still give 0.0001, but the
    /// mixer cuts to exactly 0; the -79.9 row shows the cut does not start earlier. The tolerance
    /// grows with the gain, yet stays small enough to tell that row from silence.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(6.0206f, 2f)]
    [InlineData(-79.9f, 1.0116e-4f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    public void Decibels_become_linear_gain_with_minus_80_as_silence(float decibels, float gain) =>
        Near.Equal(gain, AudioMixer.DecibelsToGain(decibels), 1e-6f + (gain * 1e-4f));

    /// <summary>
    /// Levels are held between -80 and 20 decibels, and NaN becomes -80, so a bad value silences
    /// the group instead of spreading into the volumes.
    /// </summary>
    [Theory]
    [InlineData("MasterVolume", -12f, -12f)]
    [InlineData("MusicVolume", -80f, -80f)]
    [InlineData("SFXVolume", -300f, -80f)]
    [InlineData("SFXVolume", 40f, 20f)]
    [InlineData("SFXVolume", float.NaN, -80f)]
    public void An_exposed_parameter_keeps_what_is_set_within_the_mixer_range(string name, float set, float expected)
    {
        Assert.True(mixer.GetFloat(name, out var before));
        Assert.Equal(0f, before);

        Assert.True(mixer.SetFloat(name, set));

        Assert.True(mixer.GetFloat(name, out var after));
        Assert.Equal(expected, after);
    }

    [Fact]
    public void An_unknown_parameter_is_refused_and_not_created()
    {
        // Parameter names are case-sensitive: this one differs from the music group's only in its
        // capitals.
        Assert.False(mixer.SetFloat("musicvolume", -80f));
        Assert.False(mixer.GetFloat("musicvolume", out _));
        Assert.Equal(0f, music.Decibels);
    }

    /// <summary>
    /// About -6.02 decibels halves the signal. In the last row music is 0.5 * 0.5 * 0.5 = 0.125,
    /// and effects, with only the master lowered, are 0.8 * 0.5 = 0.4.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0.5f, 0.8f)]
    [InlineData(0f, -80f, 0f, 0f, 0.8f)]
    [InlineData(0f, 0f, -80f, 0.5f, 0f)]
    [InlineData(-80f, 0f, 0f, 0f, 0f)]
    [InlineData(-6.0206f, -6.0206f, 0f, 0.125f, 0.4f)]
    public void A_routed_source_plays_at_its_volume_times_its_group_and_the_master(
        float master, float musicLevel, float effectsLevel, float musicVolume, float effectsVolume)
    {
        var scene = SceneFrames.NewScene();
        var musicSource = scene.CreateObject("Music").AddComponent<AudioSource>();
        var effectsSource = scene.CreateObject("Effects").AddComponent<AudioSource>();
        var unrouted = scene.CreateObject("Unrouted").AddComponent<AudioSource>();
        musicSource.OutputGroup = music;
        musicSource.Volume = 0.5f;
        effectsSource.OutputGroup = effects;
        effectsSource.Volume = 0.8f;
        unrouted.Volume = 0.3f;

        // The levels change after the sources are routed, so the effective volume has to follow
        // the mixer's current state.
        mixer.SetFloat("MasterVolume", master);
        mixer.SetFloat("MusicVolume", musicLevel);
        mixer.SetFloat("SFXVolume", effectsLevel);

        Near.Equal(musicVolume, musicSource.EffectiveVolume);
        Near.Equal(effectsVolume, effectsSource.EffectiveVolume);
        // A source without a group ignores even the master level.
        Assert.Equal(0.3f, unrouted.EffectiveVolume);
        scene.Unload();
    }

    [Fact]
    public void Groups_join_one_mixer_each_with_a_parameter_of_its_own()
    {
        var other = new AudioMixer("Other", "OtherMaster");

        Assert.Throws<ArgumentException>(() => mixer.AddGroup("Stray", other.Master, "StrayVolume"));
        Assert.Throws<ArgumentException>(() => mixer.AddGroup("Twin", mixer.Master, "MusicVolume"));
        // The refused groups leave nothing behind; the list holds the master first, then the
        // groups in the order they were added.
        Assert.Equal([mixer.Master, music, effects], mixer.Groups);
        Assert.Same(mixer.Master, music.Parent);
        Assert.Null(mixer.Master.Parent);
    }
}
