namespace Brewdrop.Desktop.Tests.Audio;

/// <summary>What a player hears of a bot game in a window on this machine as it is: recorded from the sound server while the game plays.</summary>
[Collection(RecordingCollection.Name)]
public sealed class GameSoundTests(GameSoundTests.PausedGame played) : IClassFixture<GameSoundTests.PausedGame>
{
    // Gains measured off the recording against the clips as made: within this, a sound plays at its mastered level.
    private const double GainToleranceDecibels = 1.5;

    // Where several effects start together (a merge), their summed peaks go over the mix's knee and are bent down
    // smoothly: each is heard up to this much under its level, never over it.
    private const double TogetherToleranceDecibels = 3;

    private RecordedGame Game
    {
        get
        {
            Skip.If(RecordedGameFixture.SkipReason != null, RecordedGameFixture.SkipReason);
            return played.Game!;
        }
    }

    [SkippableFact]
    public void The_music_plays_without_a_break_from_its_first_note_to_the_end()
    {
        var game = Game;
        var spans = MusicSpans.Of(game);

        // The menu's piece, then the game's, paused once: at least two stretches, which make up most of the run.
        Assert.True(spans.Count >= 2, $"The music sounded in {spans.Count} stretch(es), not around a pause.");
        Assert.True(spans.Sum(span => span.To - span.From) > Recording.At(14), $"The music sounded only {spans.Sum(span => span.To - span.From) / (double)Recording.Rate:F1} s.");
        PlaybackChecks.NoBreak(game, spans);
    }

    [SkippableFact]
    public void Nothing_clips_and_the_mix_keeps_its_headroom()
    {
        var recording = Game.Recording;

        Assert.Equal(0, recording.ClippedSamples);
        Assert.True(recording.PeakDecibels < -1d, $"The mix peaked at {recording.PeakDecibels:F2} dBFS.");
    }

    [SkippableFact]
    public void Each_effect_is_heard_within_two_frames_of_the_frame_that_played_it()
    {
        var heard = Game.Heard;

        // Drops, knocks and merges at least, and the buttons of the pause.
        Assert.True(heard.Count >= 8, $"Only {heard.Count} effects could be told apart.");
        foreach (var name in new[] { "drop", "collision", "merge", "ui-confirm" })
        {
            Assert.Contains(heard, frame => frame.Names.Contains(name, StringComparison.Ordinal));
        }

        PlaybackChecks.OnTime(heard);
    }

    [SkippableFact]
    public void Drops_knocks_merges_and_effects_are_heard_at_the_music_s_gain_so_at_their_mastered_loudness_over_it()
    {
        var game = Game;
        var music = MusicLevel.Of(game);
        var heard = game.Heard;

        // The music itself plays as mastered through the whole output chain.
        Assert.InRange(music, 0.5, 1.0);
        var gains = heard.SelectMany(group => group.Sounds.Zip(group.Gains(), (sound, gain) => (
            sound.Clip,
            Together: group.Sounds.Count(other => other.Frame == sound.Frame) > 1,
            Decibels: Recording.Decibels(gain / music)))).ToList();
        Assert.Contains(gains, gain => gain.Clip.StartsWith("merge", StringComparison.Ordinal));
        Assert.Contains(gains, gain => gain.Clip.StartsWith("effect", StringComparison.Ordinal));
        Assert.Contains(gains, gain => !gain.Together);
        Assert.All(gains, gain => Assert.True(
            gain.Together ? gain.Decibels >= -TogetherToleranceDecibels && gain.Decibels <= GainToleranceDecibels : Math.Abs(gain.Decibels) <= GainToleranceDecibels,
            $"{gain.Clip} was heard {gain.Decibels:F2} dB off the music's gain{(gain.Together ? ", with others started in its frame" : "")}."));
    }

    [SkippableFact]
    public void Pause_holds_the_music_silent_and_resume_carries_it_on_from_there_without_a_click()
    {
        var game = Game;
        var pause = game.Events.Single(sound => sound.IsMusic && sound.What == "pause");
        var resume = game.Events.Single(sound => sound.IsMusic && sound.What == "resume");
        var held = PlaybackChecks.Moment(game, pause);
        var carried = PlaybackChecks.Moment(game, resume);
        var music = game.Events.Last(sound => sound.IsMusic && sound.What == "play" && sound.Milliseconds < pause.Milliseconds);
        var piece = SoundTemplates.Of(music.Clip);
        var started = game.Recording.Find(piece[..Recording.At(0.2)], game.ExpectedAt(music), Recording.At(0.25)).At;

        // Held, the music is silent: only the button's sound, then nothing at all.
        var confirm = SoundTemplates.Of("ui-confirm").Length;
        var quiet = game.Recording.SilentRuns(held + confirm, carried, Recording.At(0.5));
        Assert.Single(quiet);
        Assert.True(quiet[0].Length >= carried - held - confirm - RecordedGame.Frames(2), $"Only {quiet[0].Length / (double)Recording.Rate:F2} s of the pause were silent.");

        // Resumed, the piece goes on from where it was held, not from its top: once the button's sound is over, the
        // piece is found where it would be had it gone on from the held place, as loud as before.
        var settle = confirm + Recording.At(0.05);
        var place = ((held - started) % piece.Length) + settle;
        var stretch = piece[place..(place + Recording.At(0.3))];
        var (at, likeness) = game.Recording.Find(stretch, carried + settle, Recording.At(0.03));
        Assert.True(likeness > 0.8, $"The music after the resume is not the held piece going on (likeness {likeness:F2}).");
        Assert.InRange(game.Recording.GainsOf([stretch], at)[0] / MusicLevel.Of(game), 0.8, 1.25);

        // The piece is placed just before the pause by where it is found there, and after the resume as above.
        var lead = Recording.At(0.25);
        var beforePlace = (((held - lead - started) % piece.Length) + piece.Length) % piece.Length;
        var beforeAt = game.Recording.Find(piece[beforePlace..(beforePlace + Recording.At(0.2))], held - lead, Recording.At(0.03)).At;
        PlaybackChecks.NoClick(game, pause, piece, (beforeAt, beforePlace), stops: true);
        PlaybackChecks.NoClick(game, resume, piece, (at, place), stops: false);
    }

    /// <summary>
    /// A bot game of 30 s, paused for 3 s with taps on the middles of the pause and resume buttons (at 540×960). The bot
    /// starts its game from the menu at about 9.7 s and drops its first potion about 2 s later; the pause comes while that
    /// potion falls, after the drop's sound, and ends over a second before the dropper's cooldown lets the bot drop again,
    /// so the music is alone around both taps. It holds the game's piece some 3.1 s in, just past a beat, where the piece
    /// is loud enough for its gain to be read every 2 ms over the button's sound.
    /// </summary>
    public sealed class PausedGame() : RecordedGameFixture(new GameSetup { Clicks = ["48,110@12.75", "270,429@15.75"] });
}
