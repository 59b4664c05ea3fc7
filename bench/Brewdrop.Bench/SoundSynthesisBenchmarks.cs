using BenchmarkDotNet.Attributes;
using Brewdrop.Audio.Sounds;

namespace Brewdrop.Bench;

/// <summary>Making every sound and music piece of the game on one thread, as the start-up does on its workers; the memory columns show it stays off the large-object heap.</summary>
[MemoryDiagnoser]
public class SoundSynthesisBenchmarks
{
    /// <summary>All clips, rendered and mastered.</summary>
    [Benchmark]
    public GameSounds RenderEverySound() => GameSounds.Render();
}
