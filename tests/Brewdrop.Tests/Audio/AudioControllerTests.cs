/*
 * Checks how the controller's mute switches become mixer decibels and source volumes, and which of
 * them survive a restart through the settings store. The switch and save tests drive a small rig
 * scene, while the restart checks build the game world on given settings, run one frame and read
 * the mixer. Settings that must pass through a real file live in a temporary folder owned by the
 * test instance.
 */
using Brewdrop.Audio;
using Brewdrop.Content;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Diagnostics;
using Brewdrop.Engine.Storage;

namespace Brewdrop.Tests.Audio;

public sealed class AudioControllerTests : IDisposable
{
    /// <summary>
    /// The decibels a muted group must read; an open one reads 0.
    /// </summary>
    private const float Muted = -80f;
    /// <summary>
    /// xUnit makes a new instance for each test case, so the GUID gives each case its own settings
    /// file, and parallel cases can't read each other's mutes.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"brewdrop-audio-{Guid.NewGuid():N}");

    public AudioControllerTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("", 0f, 0f, 0f)]
    [InlineData("music", 0f, Muted, 0f)]
    [InlineData("sfx", 0f, 0f, Muted)]
    [InlineData("master", Muted, 0f, 0f)]
    [InlineData("music unmusic", 0f, 0f, 0f)]
    [InlineData("music sfx master unmaster", 0f, Muted, Muted)]
    [InlineData("sfx master unsfx", Muted, 0f, 0f)]
    public void Each_switch_sets_its_own_mixer_level_and_silences_exactly_its_sources(string switches, float master, float music, float sfx)
    {
        using var rig = new AudioRigScene();
        // An empty string yields no switches, so the first row checks the starting levels.
        foreach (var change in switches.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            Flip(rig.Audio, change);
        }

        Assert.Equal(master, rig.Decibels("MasterVolume"));
        Assert.Equal(music, rig.Decibels("MusicVolume"));
        Assert.Equal(sfx, rig.Decibels("SFXVolume"));
        var audio = rig.Audio;
        // A source falls silent through its own group or through the master. With "sfx master
        // unsfx" the music and effect groups both read 0, yet each source is silent because the
        // master is down.
        Assert.Equal(master == Muted || music == Muted, audio.musicSource!.EffectiveVolume == 0f);
        foreach (var source in new[] { audio.sfxSource, audio.secondarySfxSource, audio.mergeSource, audio.effectSource, audio.uiSource })
        {
            Assert.Equal(master == Muted || sfx == Muted, source!.EffectiveVolume == 0f);
        }
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void The_mutes_are_saved_and_a_restarted_game_applies_them_again(bool music, bool sfx)
    {
        var path = Path.Combine(folder, "settings.json");
        // The rig is unloaded before the file is opened again, so the second store can know only
        // what reached the disk.
        using (var rig = new AudioRigScene(settings: SettingsStore.Open(path)))
        {
            rig.Audio.SetMusicMuted(music);
            rig.Audio.SetSfxMuted(sfx);
            rig.Audio.SetMasterMuted(true);
        }

        var saved = SettingsStore.Open(path);
        // The default of -1 tells a missing key from a stored 0.
        Assert.Equal(music ? 1 : 0, saved.GetInt("isMusicMuted", -1));
        Assert.Equal(sfx ? 1 : 0, saved.GetInt("isFXMuted", -1));

        var levels = LevelsAfterRestart(saved);
        // The master was muted before the restart but is expected back at 0: only the music and
        // effect mutes carry over.
        Assert.Equal((0f, music ? Muted : 0f, sfx ? Muted : 0f), levels);
    }

    [Fact]
    public void A_restart_with_only_the_music_mute_stored_starts_with_both_audible_and_stores_both()
    {
        var settings = SettingsStore.InMemory();
        settings.SetInt("isMusicMuted", 1);

        // With one of the two keys missing, the stored music mute is not applied. The restart must
        // run before the next two checks, because it is what writes both keys as 0.
        Assert.Equal((0f, 0f, 0f), LevelsAfterRestart(settings));
        Assert.Equal(0, settings.GetInt("isMusicMuted", -1));
        Assert.Equal(0, settings.GetInt("isFXMuted", -1));
    }

    private static void Flip(AudioController audio, string change)
    {
        switch (change)
        {
            case "music":
            case "unmusic":
                audio.SetMusicMuted(change == "music");
                break;
            case "sfx":
            case "unsfx":
                audio.SetSfxMuted(change == "sfx");
                break;
            // Takes "master" and "unmaster"; a word not listed above would unmute the master.
            default:
                audio.SetMasterMuted(change == "master");
                break;
        }
    }

    private static (float Master, float Music, float Sfx) LevelsAfterRestart(SettingsStore settings)
    {
        var world = GameWorld.Build(new SceneOptions { Settings = settings, Log = new Log(LogLevel.Warn, TextWriter.Null) }, autoplay: false);
        try
        {
            // The levels are read after a frame has run, so what the game applies while starting
            // is included.
            world.Scene.Step(BoardWorld.Frame);
            var mixer = world.Scene.One<AudioController>().audioMixer!;
            mixer.GetFloat("MasterVolume", out var master);
            mixer.GetFloat("MusicVolume", out var music);
            mixer.GetFloat("SFXVolume", out var sfx);
            return (master, music, sfx);
        }
        finally
        {
            // Unloads the world even when reading the mixer throws.
            world.Scene.Unload();
        }
    }
}
