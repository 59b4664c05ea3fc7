namespace Brewdrop.Desktop.Tests.Audio;

/// <summary>How the recorded games are read: a mix made here of the game's own clips, each at a known place and level, over the music.</summary>
public sealed class HeardSoundsTests
{
    // The level the music is heard at in a recorded game.
    private const float MusicGain = 0.69f;

    // Well inside what the recorded games allow a sound heard at its level (1.5 dB): the music under a sound, and a
    // frame placed a few samples off, move a read by some tenths.
    private const double ReadDecibels = 1;

    private const double MusicStartsMilliseconds = 500;
    private const double LengthSeconds = 8;

    [Fact]
    public void Each_effect_is_read_at_its_level_where_the_frame_after_plays_the_same_knock_and_where_another_group_sounds_over_it()
    {
        // A merge's knock, bloop and glint, and the same knock a frame later, heard 12 ms after (a device block off the
        // log's 14 ms); an attraction's whoosh with a knock, and 120 ms into the whoosh a knock of a group of its own;
        // a drop on its own.
        (double Logged, long Frame, string Clip, double Heard)[] effects =
        [
            (2000, 100, "collision-1", 2000), (2000, 100, "merge-2", 2000), (2000, 100, "effect-glint", 2000), (2014, 101, "collision-1", 2012),
            (4000, 200, "collision-3", 4000), (4000, 200, "effect-whoosh", 4000), (4122, 207, "collision-1", 4122),
            (6000, 300, "drop-1", 6000),
        ];
        var samples = new float[Recording.At(LengthSeconds)];
        var music = SoundTemplates.Of("game-music");
        for (var i = Recording.At(MusicStartsMilliseconds / 1000); i < samples.Length; i++)
        {
            samples[i] += MusicGain * music[(i - Recording.At(MusicStartsMilliseconds / 1000)) % music.Length];
        }

        foreach (var effect in effects)
        {
            var clip = SoundTemplates.Of(effect.Clip);
            var at = Recording.At(effect.Heard / 1000);
            for (var i = 0; i < clip.Length && at + i < samples.Length; i++)
            {
                samples[at + i] += clip[i];
            }
        }

        SoundEvent[] log =
        [
            new(MusicStartsMilliseconds, 30, "play", "Music", "game-music", 1f, true),
            .. effects.Select(effect => new SoundEvent(effect.Logged, effect.Frame, "play", "SFX", effect.Clip, 1f, false)),
        ];

        var heard = RecordedGame.Of(new Recording(samples), log).Heard;

        Assert.Equal([100, 200, 207, 300], heard.Select(group => group.Sounds[0].Frame));
        Assert.All(heard, group =>
        {
            Assert.True(group.Likeness > 0.9, $"{group.Names} was not found clearly (likeness {group.Likeness:F2}).");
            Assert.True(Math.Abs(group.StrayFrames) < 1, $"{group.Names} was found {group.StrayFrames:F2} frames off.");
            foreach (var (sound, gain) in group.Sounds.Zip(group.Gains()))
            {
                Assert.True(Math.Abs(Recording.Decibels(gain)) < ReadDecibels, $"{sound.Clip} of frame {sound.Frame} was read {Recording.Decibels(gain):F2} dB off its level.");
            }
        });
    }
}
