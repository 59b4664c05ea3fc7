using BenchmarkDotNet.Attributes;
using Brewdrop.Desktop.Contracts;
using Brewdrop.Desktop.Rendering;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;
using Brewdrop.Samples;

namespace Brewdrop.Bench;

/// <summary>
/// What the window does on the processor before any pixel is drawn, on the game screen with 150 potions:
/// gathering the world's renderers in drawing order, placing each on the surface, and walking the UI.
/// </summary>
[MemoryDiagnoser]
public class FrameDrawListBenchmarks
{
    private readonly DrawQueue queue = new();
    private readonly UiDrawList ui = new();
    private readonly ObjectSeeds seeds = new();
    private Scene scene = null!;
    private Camera camera = null!;

    /// <summary>Builds the stress scene at 540x960 and lets the pile settle.</summary>
    [GlobalSetup]
    public void Setup()
    {
        scene = StressWorld.Build(new SceneOptions { Seed = 7 }).Scene;
        scene.Screen.Resize(540, 960);
        var frames = (int)(BoardLayout.SettleSeconds * FrameTiming.FramesPerSecond);
        for (var i = 0; i < frames; i++)
        {
            scene.Step(FrameTiming.FixedFrameSeconds);
        }

        camera = scene.MainCamera!;
    }

    /// <summary>Unhooks the scene.</summary>
    [GlobalCleanup]
    public void Cleanup() => scene.Unload();

    /// <summary>One frame's draw list: the world's renderers ordered and placed, the UI's images and texts listed.</summary>
    [Benchmark]
    public float BuildFrameDrawList()
    {
        queue.Collect(scene);
        var reach = 0f;
        var ordered = queue.Ordered;
        for (var i = 0; i < ordered.Count; i++)
        {
            if (ordered[i] is SpriteRenderer sprite)
            {
                reach += SpritePlacement.Place(sprite, camera, seeds.Of(sprite.GameObject)).Size.X;
            }
        }

        ui.Collect(scene);
        return reach + ui.Items.Count;
    }
}
