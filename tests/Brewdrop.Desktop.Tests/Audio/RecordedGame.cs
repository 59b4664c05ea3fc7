using System.Globalization;
using Brewdrop.Engine.Storage;
using Brewdrop.Testing.Desktop;

namespace Brewdrop.Desktop.Tests.Audio;

/// <summary>
/// A bot game played in a window of its own, with its sound going to a private sound server whose output is
/// recorded the whole time, and the game's sound log beside it. The log's times are placed on the recording by
/// the first sound heard, which is the first audible one the log names.
/// </summary>
internal sealed class RecordedGame
{
    private const int FrameSamples = Recording.Rate / 60;

    private readonly Lazy<IReadOnlyList<HeardSounds>> heard;

    private RecordedGame(Recording recording, IReadOnlyList<SoundEvent> events, string error)
    {
        heard = new(() => HeardSounds.Of(this));
        Recording = recording;
        Events = events;
        Error = error;
        var first = events.FirstOrDefault(sound => sound.What == "play" && sound.Gain > 0f);
        Origin = first == null ? 0 : recording.FirstAudible() - Recording.At(first.Milliseconds / 1000d);
    }

    public Recording Recording { get; }

    public IReadOnlyList<SoundEvent> Events { get; }

    /// <summary>What the game wrote on standard error.</summary>
    public string Error { get; }

    /// <summary>The frames of effects that can be told apart, and where each was heard.</summary>
    public IReadOnlyList<HeardSounds> Heard => heard.Value;

    /// <summary>The recording's sample at which the sound log's clock read zero.</summary>
    public int Origin { get; }

    /// <summary>
    /// When, on the log's clock, the game closed its sound device: as it ends, it lets go of what still sounds, and
    /// those stops are the log's last lines. What it handed over shortly before is cut off there.
    /// </summary>
    public double ClosedMilliseconds => Events.Count == 0 ? 0d : Events[^1].Milliseconds;

    /// <summary>Plays a bot game of a number of seconds, with the stored mutes given and the taps of the script, on a loaded machine if asked.</summary>
    public static RecordedGame Play(SoundServer server, GameSetup setup)
    {
        TestDisplay.Require();
        var folder = Directory.CreateDirectory(Path.Combine(server.Folder, "game-" + Guid.NewGuid().ToString("N"))).FullName;
        var config = Path.Combine(folder, "config");
        if (setup.MusicMuted || setup.SfxMuted)
        {
            var settings = SettingsStore.Open(Path.Combine(config, "Brewdrop", "settings.json"));
            settings.SetInt("isMusicMuted", setup.MusicMuted ? 1 : 0);
            settings.SetInt("isFXMuted", setup.SfxMuted ? 1 : 0);
            settings.Save();
        }

        var environment = new Dictionary<string, string?>
        {
            ["PULSE_SERVER"] = server.PulseServer,
            ["HOME"] = folder,
            ["XDG_CONFIG_HOME"] = config,
            ["XDG_RUNTIME_DIR"] = Directory.CreateDirectory(Path.Combine(folder, "runtime")).FullName,
        };
        var log = Path.Combine(folder, "sounds.log");
        var args = new List<string> { "--autoplay", "--seed", setup.Seed.ToString(CultureInfo.InvariantCulture), "--seconds", setup.Seconds.ToString(CultureInfo.InvariantCulture), "--sound-log", log };
        foreach (var click in setup.Clicks)
        {
            args.Add("--click");
            args.Add(click);
        }

        using var recording = new MonitorRecording(server);
        using var load = setup.Loaded ? new MachineLoad() : null;
        using var game = new GameProcess(environment, [.. args]);

        // Frames are clamped to a tenth of a second, so a slow start stretches the run; it still ends.
        var code = game.WaitForExit(TimeSpan.FromSeconds((setup.Seconds * 10) + 120));
        Assert.True(code == 0, $"The game ended with {code?.ToString(CultureInfo.InvariantCulture) ?? "nothing (still running)"}: {game.Error}");
        return new RecordedGame(new Recording(recording.Stop()), SoundEvent.ReadLog(log), game.Error);
    }

    /// <summary>A game as its recording and its sound log, however the two were made.</summary>
    public static RecordedGame Of(Recording recording, IReadOnlyList<SoundEvent> events) => new(recording, events, "");

    /// <summary>The recording's sample where a logged sound should start.</summary>
    public int ExpectedAt(SoundEvent sound) => Origin + Recording.At(sound.Milliseconds / 1000d);

    /// <summary>Frames of the game at 60 per second, in the recording's samples.</summary>
    public static int Frames(double frames) => (int)Math.Round(frames * FrameSamples);
}
