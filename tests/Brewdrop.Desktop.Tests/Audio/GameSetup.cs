namespace Brewdrop.Desktop.Tests.Audio;

/// <summary>How a recorded bot game is played.</summary>
internal sealed record GameSetup
{
    // A seed whose first game merges several times within the run, so merges and their effects are heard, and whose
    // first potion lands without a sound: a pause during its fall has nothing but the music around it.
    public int Seed { get; init; } = 22;

    /// <summary>Simulated seconds of the run.</summary>
    public float Seconds { get; init; } = 30f;

    /// <summary>Taps of the game surface, as --click takes them.</summary>
    public IReadOnlyList<string> Clicks { get; init; } = [];

    public bool MusicMuted { get; init; }

    public bool SfxMuted { get; init; }

    /// <summary>Every core kept busy for the whole run.</summary>
    public bool Loaded { get; init; }
}
