/*
 * Drives the audio controller's music and checks clip, volume and play count as simulated time
 * advances. The checks depend on how far each Run call has moved a fade, so those durations and
 * the controller's fade times must be changed together. The pause test uses a board world of its
 * own, since it needs a game manager to pause.
 */
using Brewdrop.Engine.Audio;
using Brewdrop.Testing;

namespace Brewdrop.Tests.Audio;

public sealed class AudioControllerMusicTests : IDisposable
{
    private readonly AudioRigScene rig = new();
    private readonly AudioSource music;

    public AudioControllerMusicTests() => music = rig.Audio.musicSource!;

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// A time scale of 0 must give the same result as 1, so the fade has to run on time that the
    /// scale doesn't touch.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void Back_to_the_menu_the_game_music_fades_out_then_the_menu_music_fades_in_even_while_game_time_stands_still(float timeScale)
    {
        var audio = rig.Audio;
        var level = audio.musicVolume;
        audio.PlayGameMusic();
        rig.Run(1f);
        rig.Scene.Clock.TimeScale = timeScale;
        var starts = music.PlayCount;

        audio.PlayMenuMusic();
        rig.Run(0.15f);
        Assert.Same(audio.gameMusic, music.Clip);
        Assert.True(music.IsPlaying);
        // At 0.15 s the lower bound shows that the old clip isn't silent yet, and the upper one
        // that its fade has begun.
        Assert.InRange(music.Volume, 0.05f, level - 0.05f);

        rig.Run(0.25f);
        Assert.Same(audio.menuMusic, music.Clip);
        Assert.Equal(starts + 1, music.PlayCount);
        // By 0.4 s the clip has been swapped and started once but is still short of its level; by
        // 0.8 s it must sit exactly at it.
        Assert.InRange(music.Volume, 0f, level - 0.05f);

        rig.Run(0.4f);
        Assert.Same(audio.menuMusic, music.Clip);
        Assert.Equal(starts + 1, music.PlayCount);
        Assert.True(music.IsPlaying);
        Assert.True(music.Loop);
        Assert.Equal(level, music.Volume);
    }

    [Fact]
    public void With_no_music_playing_the_menu_music_starts_at_once_at_its_level()
    {
        var audio = rig.Audio;

        audio.PlayMenuMusic();

        Assert.Same(audio.menuMusic, music.Clip);
        Assert.True(music.IsPlaying);
        Assert.True(music.Loop);
        Assert.Equal(audio.musicVolume, music.Volume);
        var starts = music.PlayCount;
        rig.Run(0.5f);
        Assert.Equal(audio.musicVolume, music.Volume);
        Assert.Equal(starts, music.PlayCount);
    }

    [Fact]
    public void Game_music_asked_for_during_a_cross_fade_wins_at_full_level()
    {
        var audio = rig.Audio;
        audio.PlayGameMusic();
        rig.Run(0.5f);
        audio.PlayMenuMusic();
        rig.Run(0.1f);

        // Asked for 0.1 s into the fade. The second that follows outlasts the whole fade, so one
        // left running would show as the menu clip or a wrong volume.
        audio.PlayGameMusic();
        rig.Run(1f);

        Assert.Same(audio.gameMusic, music.Clip);
        Assert.True(music.IsPlaying);
        Assert.Equal(audio.musicVolume, music.Volume);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_game_music_loops_and_the_game_over_music_plays_once(bool loops)
    {
        var audio = rig.Audio;
        if (loops)
        {
            audio.PlayGameMusic();
        }
        else
        {
            audio.PlayGameOverMusic();
        }

        var length = music.Clip!.Length;
        // Half a second past the clip's end tells the two apart: looping music still plays, while
        // a single play has stopped but keeps its clip.
        rig.Run(length + 0.5f);

        Assert.Equal(loops, music.Loop);
        Assert.Equal(loops, music.IsPlaying);
        Assert.Same(loops ? audio.gameMusic : audio.gameOverMusic, music.Clip);
    }

    [Fact]
    public void Pausing_the_game_holds_the_music_where_it_is_and_resuming_carries_on_from_there()
    {
        using var world = new BoardWorld();
        var gameMusic = world.Audio.musicSource!;
        world.Run(1f);
        Assert.Same(world.Audio.gameMusic, gameMusic.Clip);
        var starts = gameMusic.PlayCount;

        world.Manager.PauseGame();
        var held = gameMusic.Time;
        world.Run(2f);
        Assert.False(gameMusic.IsPlaying);
        Assert.True(gameMusic.IsPaused);
        Assert.Equal(held, gameMusic.Time);

        world.Manager.ResumeGame();
        world.Run(1f);
        Assert.True(gameMusic.IsPlaying);
        // An unchanged count means the music resumed rather than started anew.
        Assert.Equal(starts, gameMusic.PlayCount);
        Near.Equal(held + 1f, gameMusic.Time, 0.02f);
    }
}
