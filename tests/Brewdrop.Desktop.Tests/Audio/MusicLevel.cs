namespace Brewdrop.Desktop.Tests.Audio;

/// <summary>The gain the music of a recorded game is heard at: its first piece fitted to the recording over its first half second, when no effect plays over it.</summary>
internal static class MusicLevel
{
    private const double FitSeconds = 0.5;

    // The piece before it may still be fading out here.
    private const double SettleSeconds = 0.03;
    private static readonly int Search = Recording.At(0.25);

    public static double Of(RecordedGame game)
    {
        var start = game.Events.First(sound => sound.IsMusic && sound.What == "play" && sound.Gain > 0f && !game.Events.Any(other =>
            !other.IsMusic && other.What == "play" && other.Milliseconds >= sound.Milliseconds - 250d && other.Milliseconds <= sound.Milliseconds + ((FitSeconds + 0.25) * 1000d)));
        var music = SoundTemplates.Of(start.Clip);
        var (at, _) = game.Recording.Find(music[..Recording.At(0.2)], game.ExpectedAt(start), Search);
        var settle = Recording.At(SettleSeconds);
        return game.Recording.GainsOf([music[settle..Recording.At(FitSeconds)]], at + settle)[0];
    }
}
