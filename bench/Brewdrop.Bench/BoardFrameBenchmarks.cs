using BenchmarkDotNet.Attributes;

namespace Brewdrop.Bench;

/// <summary>One full game frame of a 150-potion board against a bare physics step of the same bodies.</summary>
[MemoryDiagnoser]
public class BoardFrameBenchmarks
{
    private GameBoard game = null!;

    /// <summary>Settled, awake or swirled board.</summary>
    [Params(BoardState.Settled, BoardState.Awake, BoardState.BlackHole)]
    public BoardState State { get; set; }

    /// <summary>Builds the board and lets it settle.</summary>
    [GlobalSetup]
    public void Setup() => game = GameBoard.Build(State);

    /// <summary>Unhooks the game scene.</summary>
    [GlobalCleanup]
    public void Cleanup() => game.World.Scene.Unload();

    /// <summary>A bare Aether step of the same world's bodies, with nothing of ours around it.</summary>
    [Benchmark(Baseline = true)]
    public void BarePhysicsStep() => game.BareStep();

    /// <summary>A frame of the game: every component, the tweens and tasks, one physics step.</summary>
    [Benchmark]
    public void GameFrame() => game.Frame();
}
