using BenchmarkDotNet.Attributes;

namespace Brewdrop.Bench;

/// <summary>One full game frame of a 150-potion board against a bare physics step of the same bodies.</summary>
[MemoryDiagnoser]
public class BoardFrameBenchmarks
{
    private GameBoard game = null!;
    private BareBoard bare = null!;

    /// <summary>Settled or awake board.</summary>
    [Params(BoardState.Settled, BoardState.Awake)]
    public BoardState State { get; set; }

    /// <summary>Builds both boards and lets them settle.</summary>
    [GlobalSetup]
    public void Setup()
    {
        game = GameBoard.Build(State);
        bare = BareBoard.Build(State);
    }

    /// <summary>Unhooks the game scene.</summary>
    [GlobalCleanup]
    public void Cleanup() => game.World.Scene.Unload();

    /// <summary>A bare Aether step of the same bodies.</summary>
    [Benchmark(Baseline = true)]
    public void BarePhysicsStep() => bare.Step();

    /// <summary>A frame of the game: every component, the tweens and tasks, one physics step.</summary>
    [Benchmark]
    public void GameFrame() => game.Frame();
}
