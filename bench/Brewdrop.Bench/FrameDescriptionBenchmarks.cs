using BenchmarkDotNet.Attributes;
using Brewdrop.Desktop.Contracts;
using Brewdrop.Desktop.Rendering;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Diagnostics;
using Brewdrop.Engine.Rendering;
using Brewdrop.Samples;

namespace Brewdrop.Bench;

/// <summary>
/// What the window pays on a frame it may not draw, on the game screen with 150 potions: gathering the draw lists,
/// writing down every value they draw with, and setting that beside the frame last drawn.
/// </summary>
[MemoryDiagnoser]
public class FrameDescriptionBenchmarks
{
    private readonly DrawQueue queue = new();
    private readonly UiDrawList ui = new();
    private readonly FrameMemory memory = new();
    private readonly SurfaceRect surface = new(0, 0, 540, 960);
    private Scene scene = null!;

    /// <summary>Builds the stress scene at 540x960, lets the pile settle and counts one frame as drawn.</summary>
    [GlobalSetup]
    public void Setup()
    {
        scene = StressWorld.Build(new SceneOptions { Seed = 7 }).Scene;
        scene.Screen.Resize(surface.Width, surface.Height);
        var frames = (int)(BoardLayout.SettleSeconds * FrameTiming.FramesPerSecond);
        for (var i = 0; i < frames; i++)
        {
            scene.Step(FrameTiming.FixedFrameSeconds);
        }

        Describe();
        memory.Drawn();
    }

    /// <summary>Unhooks the scene.</summary>
    [GlobalCleanup]
    public void Cleanup() => scene.Unload();

    /// <summary>One frame described and compared, the scene unchanged since the frame drawn.</summary>
    [Benchmark]
    public bool DescribeAndCompare() => Describe().Any;

    private ScreenChange Describe()
    {
        queue.Collect(scene);
        ui.Collect(scene);
        return memory.Describe(scene, surface, queue.Ordered, ui, StillArt.Instance);
    }

    // Whether art moves decides only which clocks are read, not what is written down.
    private sealed class StillArt : ISpriteMotion
    {
        public static readonly StillArt Instance = new();

        public bool MovesWithTime(Sprite sprite, Log log) => false;
    }
}
