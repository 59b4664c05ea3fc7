namespace Brewdrop.Desktop.Tests.Audio;

/// <summary>The music and effects switches as an earlier run stored them: each silences what it names, and only that.</summary>
[Collection(RecordingCollection.Name)]
public sealed class StoredMuteTests
{
    // An effect's beginning matched against what plays when it is not there (the music) stays well under this.
    private const double AbsentLikeness = 0.4;

    [SkippableTheory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_stored_mute_silences_what_it_names_and_leaves_the_rest_playing(bool musicMuted, bool sfxMuted)
    {
        Skip.If(RecordedGameFixture.SkipReason != null, RecordedGameFixture.SkipReason);
        RecordedGame game;
        using (var server = SoundServer.Start())
        {
            game = RecordedGame.Play(server, new GameSetup { Seconds = 22f, MusicMuted = musicMuted, SfxMuted = sfxMuted });
        }

        var effects = game.Events.Where(sound => !sound.IsMusic && sound.What == "play").ToList();
        Assert.True(effects.Count >= 5, $"The bot played only {effects.Count} effects.");
        if (musicMuted)
        {
            MusicIsSilent(game, effects);
        }
        else
        {
            Assert.InRange(MusicLevel.Of(game), 0.5, 1.0);
            PlaybackChecks.NoBreak(game, MusicSpans.Of(game));
        }

        if (sfxMuted)
        {
            Assert.All(effects, sound => Assert.True(
                game.Recording.Find(SoundTemplates.Start(sound.Clip, 0.08), game.ExpectedAt(sound), Recording.At(0.25)).Likeness < AbsentLikeness,
                $"{sound.Clip} of frame {sound.Frame} was heard with the effects muted."));
        }
        else
        {
            PlaybackChecks.OnTime(game.Heard);
            // As loud as with the music on: the output's gain on the clips as made, less the mix's bend where they pile up.
            Assert.All(game.Heard.SelectMany(frame => frame.Gains()), gain => Assert.InRange(gain, 0.45, 1.0));
        }
    }

    // Nothing but the effects is heard: before the first and between them the recording is digital silence.
    private static void MusicIsSilent(RecordedGame game, IReadOnlyList<SoundEvent> effects)
    {
        Assert.DoesNotContain(game.Events, sound => sound.IsMusic && sound.Gain > 0f);
        var lag = game.Heard[0].Expected - game.ExpectedAt(game.Heard[0].Sounds[0]);
        var margin = Recording.At(0.05);
        var sounding = new bool[game.Recording.Length];
        foreach (var sound in effects)
        {
            var from = Math.Max(0, game.ExpectedAt(sound) + lag - margin);
            var to = Math.Min(sounding.Length, game.ExpectedAt(sound) + lag + SoundTemplates.Of(sound.Clip).Length + margin);
            Array.Fill(sounding, true, from, to - from);
        }

        var last = game.ExpectedAt(effects[^1]) + lag;
        var loud = Enumerable.Range(0, last).Count(i => !sounding[i] && game.Recording.Samples[i] != 0f);
        Assert.True(loud == 0, $"{loud} samples sounded outside the effects with the music muted.");
    }
}
