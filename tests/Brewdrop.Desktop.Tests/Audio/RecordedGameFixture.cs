namespace Brewdrop.Desktop.Tests.Audio;

/// <summary>One recorded bot game shared by the tests of a class; none on a machine that cannot record one.</summary>
public abstract class RecordedGameFixture
{
    private protected RecordedGameFixture(GameSetup setup)
    {
        if (SkipReason == null)
        {
            using var server = SoundServer.Start();
            Game = RecordedGame.Play(server, setup);
        }
    }

    /// <summary>Why a recorded game cannot be played here; null when it can.</summary>
    public static string? SkipReason =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? "Needs an X display for the game's window; run the tests under xvfb-run."
        : !SoundServer.IsInstalled ? SoundServer.Missing
        : null;

    internal RecordedGame? Game { get; }
}
