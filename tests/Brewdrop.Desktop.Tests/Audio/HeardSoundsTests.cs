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
        var recording = Mix(effects.Select(effect => (effect.Clip, effect.Heard)), LengthSeconds * 1000);

        var heard = RecordedGame.Of(recording, [MusicPlays, .. effects.Select(effect => Plays(effect.Logged, effect.Frame, effect.Clip)), Closes(LengthSeconds * 1000, 400)]).Heard;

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

    // The game closes its sound device as its last frame ends: a knock handed over in that frame is never heard.
    [Fact]
    public void An_effect_the_game_plays_as_it_closes_its_sound_device_is_left_out_and_those_before_it_are_read()
    {
        const double Closed = 6000;
        var recording = Mix([("drop-1", 2000), ("collision-2", 4000), ("collision-1", Closed - 2)], Closed);

        var heard = RecordedGame.Of(recording, [MusicPlays, Plays(2000, 100, "drop-1"), Plays(4000, 200, "collision-2"), Plays(Closed - 2, 300, "collision-1"), Closes(Closed, 300)]).Heard;

        Assert.Equal([100, 200], heard.Select(group => group.Sounds[0].Frame));
        Assert.All(heard, group => Assert.True(group.Likeness > 0.9, $"{group.Names} was not found clearly (likeness {group.Likeness:F2})."));
    }

    private static SoundEvent MusicPlays => new(MusicStartsMilliseconds, 30, "play", "Music", "game-music", 1f, true);

    private static SoundEvent Plays(double milliseconds, long frame, string clip) => new(milliseconds, frame, "play", "SFX", clip, 1f, false);

    // The music let go as the game closes its sound device.
    private static SoundEvent Closes(double milliseconds, long frame) => new(milliseconds, frame, "stop", "Music", "game-music", 0f, true);

    // The music from its start and each effect from the moment it is heard, until the game closes its sound device;
    // the recording goes on in silence for a while after.
    private static Recording Mix(IEnumerable<(string Clip, double Heard)> effects, double closedMilliseconds)
    {
        var closed = Recording.At(closedMilliseconds / 1000);
        var samples = new float[closed + Recording.At(0.5)];
        var music = SoundTemplates.Of("game-music");
        for (var i = Recording.At(MusicStartsMilliseconds / 1000); i < closed; i++)
        {
            samples[i] += MusicGain * music[(i - Recording.At(MusicStartsMilliseconds / 1000)) % music.Length];
        }

        foreach (var (name, heardAt) in effects)
        {
            var clip = SoundTemplates.Of(name);
            var at = Recording.At(heardAt / 1000);
            for (var i = 0; i < clip.Length && at + i < closed; i++)
            {
                samples[at + i] += clip[i];
            }
        }

        return new Recording(samples);
    }
}
