namespace Brewdrop.Desktop.Tests.Audio;

/// <summary>What a player hears when the machine is busy with other work: every core kept spinning from before the game starts to its end.</summary>
[Collection(RecordingCollection.Name)]
public sealed class LoadedGameSoundTests(LoadedGameSoundTests.LoadedGame played) : IClassFixture<LoadedGameSoundTests.LoadedGame>
{
    private RecordedGame Game
    {
        get
        {
            Skip.If(RecordedGameFixture.SkipReason != null, RecordedGameFixture.SkipReason);
            return played.Game!;
        }
    }

    [SkippableFact]
    public void The_music_plays_without_a_break_through_the_start_and_the_game()
    {
        var game = Game;
        var spans = MusicSpans.Of(game);

        Assert.NotEmpty(spans);
        Assert.True(spans.Sum(span => span.To - span.From) > Recording.At(10), $"The music sounded only {spans.Sum(span => span.To - span.From) / (double)Recording.Rate:F1} s.");
        PlaybackChecks.NoBreak(game, spans);
    }

    [SkippableFact]
    public void Each_effect_is_heard_within_two_frames_of_the_frame_that_played_it()
    {
        var heard = Game.Heard;

        Assert.True(heard.Count >= 4, $"Only {heard.Count} effects could be told apart.");
        PlaybackChecks.OnTime(heard);
    }

    /// <summary>A bot game of 24 s (its first game starts at about 9.9 s) on a machine whose every core is kept busy.</summary>
    public sealed class LoadedGame() : RecordedGameFixture(new GameSetup { Seconds = 24f, Loaded = true });
}
