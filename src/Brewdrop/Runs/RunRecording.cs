using Brewdrop.Board;
using Brewdrop.Engine.Randomness;
using Brewdrop.Engine.Timing;
using Brewdrop.Game.Resume;

namespace Brewdrop.Runs;

/// <summary>
/// Everything that plays one game again exactly: the build that played it, where the clock and the random sequence
/// stood when it was set up (and the stored run it continued, if any), and every input in frames from there.
/// </summary>
public sealed record RunRecording
{
    /// <summary>The build that played the game; another build's physics may differ, so it does not replay it.</summary>
    public string Build { get; init; } = "";

    /// <summary>The session the game was played in.</summary>
    public RunMode Mode { get; init; }

    /// <summary>When the game was set up.</summary>
    public DateTime StartedUtc { get; init; }

    /// <summary>The scene's clock in the frame the game was set up in.</summary>
    public ClockState Clock { get; init; }

    /// <summary>The random sequence as the game was set up.</summary>
    public RandomState Random { get; init; }

    /// <summary>The stored run the game continued; null for a new game.</summary>
    public StoredRun? Continued { get; init; }

    /// <summary>The effect every potion took in a developer's run (--force-effect); null for the authored table.</summary>
    public EffectType? ForcedEffect { get; init; }

    /// <summary>The inputs, in frame order.</summary>
    public IReadOnlyList<RunInput> Inputs { get; init; } = [];

    /// <summary>Frames from the set-up to the end report.</summary>
    public int EndFrame { get; init; }

    /// <summary>What the game came to.</summary>
    public RunSummary Summary { get; init; } = new();
}
