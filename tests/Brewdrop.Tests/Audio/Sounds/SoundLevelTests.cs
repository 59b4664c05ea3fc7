/*
 * Works out how loud each clip is heard by adding the gain of its source to the measured loudness
 * of its samples, and holds the result against one target for music and one for effects. Played
 * lists each clip with the sources it goes to, and both tests rest on that table: one measures its
 * pairs, the other checks that its clips are exactly the game's clips.
 */
using Brewdrop.Audio.Sounds;
using Brewdrop.Engine.Audio;
using Brewdrop.Engine.Audio.Synthesis;

namespace Brewdrop.Tests.Audio.Sounds;

/// <summary>Every clip as the game plays it, through its own source: how loud it is heard.</summary>
public sealed class SoundLevelTests
{
    /// <summary>
    /// Music sits 6 LUFS under the effects, so drops and merges stand out from it.
    /// </summary>
    private const double MusicLufs = -26d;
    private const double EffectLufs = -20d;
    private const double Tolerance = 1d;
    private static readonly string[] MusicPieces = ["menu-music", "game-music", "game-over-music"];

    public static TheoryData<string> ClipNames => [.. GameSounds.Shared.Clips.Select(clip => clip.Name)];

    [Theory]
    [MemberData(nameof(ClipNames))]
    public async Task Every_clip_is_heard_at_the_loudness_of_its_kind_music_under_effects(string name)
    {
        // The loudness meter reads the samples, so the background rendering must be complete
        // first.
        await GameSounds.Shared.Rendered;
        using var rig = new AudioRigScene();
        var target = MusicPieces.Contains(name) ? MusicLufs : EffectLufs;

        var played = Played(rig).Where(pair => pair.Clip.Name == name).ToList();

        // Without this, a name missing from the table would pass with nothing measured.
        Assert.NotEmpty(played);
        foreach (var (clip, source) in played)
        {
            // A linear volume becomes decibels by 20 * log10: a volume of 0.5 is about -6 dB, so a
            // clip measured at -20 LUFS is heard at about -26.
            var heard = LoudnessMeter.Integrated(clip.Samples, clip.SampleRate) + (20d * Math.Log10(source.EffectiveVolume));
            Assert.True(Math.Abs(heard - target) <= Tolerance, $"{name} is heard at {heard:F1} LUFS, not {target} LUFS");
        }
    }

    [Fact]
    public void Every_sound_of_the_game_is_one_the_rig_plays()
    {
        using var rig = new AudioRigScene();

        // Collision clips appear on two sources, so the names are made distinct, and both sides
        // are sorted because the table has an order of its own.
        Assert.Equal(
            GameSounds.Shared.Clips.Select(clip => clip.Name).Order(),
            Played(rig).Select(pair => pair.Clip.Name).Distinct().Order());
    }

    // Each clip with every source the controller plays it on.
    private static IEnumerable<(AudioClip Clip, AudioSource Source)> Played(AudioRigScene rig)
    {
        var audio = rig.Audio;
        // The routes are written out by hand and must follow the controller: a clip played on
        // another source has to be moved here too, or its loudness is worked out with the wrong
        // volume.
        IEnumerable<(IEnumerable<AudioClip?> Clips, AudioSource? Source)> routes =
        [
            ([audio.menuMusic, audio.gameMusic, audio.gameOverMusic], audio.musicSource),
            ([.. audio.dropSounds, .. audio.collisionSounds, audio.challengeClip], audio.sfxSource),
            (audio.collisionSounds, audio.secondarySfxSource),
            (audio.mergeSounds, audio.mergeSource),
            (rig.Effects.Select(effect => effect.effectSound), audio.effectSource),
            ([audio.confirmClip, audio.cancelClip], audio.uiSource),
        ];

        foreach (var (clips, source) in routes)
        {
            foreach (var clip in clips)
            {
                yield return (clip!, source!);
            }
        }
    }
}
