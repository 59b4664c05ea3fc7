using System.Numerics;
using System.Text.RegularExpressions;
using Brewdrop.Desktop.Contracts;
using Brewdrop.Desktop.Hosting;
using Brewdrop.Desktop.Windowing;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;
using Raylib_cs;

namespace Brewdrop.Desktop.Tests.Windowing;

[Collection(WindowCollection.Name)]
public sealed partial class FrameGateTests
{
    [SkippableFact]
    public void A_window_on_a_still_world_is_drawn_when_it_opens_and_then_only_stepped()
    {
        var world = new Stage(moving: false);

        var (drawn, skipped) = Run(world);

        Assert.InRange(drawn, 1, 3);
        Assert.True(skipped >= 10, $"Only {skipped} frames were skipped.");
        // Undrawn, the game still steps through the whole second: the window steps it in whole frames of real time.
        Assert.True(world.Steps >= FrameTiming.FramesFor(1f), $"{world.Steps} steps in a second.");
    }

    // Long enough for the pointer's arrival over the window, which counts as input, to be more than two seconds past.
    [SkippableFact]
    public void A_focused_window_on_a_world_that_moves_is_drawn_every_frame()
    {
        var world = new Stage(moving: true);

        var (drawn, skipped) = Run(world, seconds: RedrawPolicy.AtItSeconds + 1);

        Skip.If(!world.Focused, "The window did not have the focus.");
        Assert.Equal(0, skipped);
        Assert.True(drawn >= 10, $"Only {drawn} frames were drawn.");
    }

    private static (int Drawn, int Skipped) Run(Stage world, double seconds = 1)
    {
        var output = new StringWriter();
        var options = new HostOptions { Seconds = (float)seconds, FrameStats = true };
        TestWindow.Run(world, options, output);
        var match = DrawnAndSkipped().Match(output.ToString());
        Assert.True(match.Success, output.ToString());
        return (int.Parse(match.Groups[1].Value), int.Parse(match.Groups[2].Value));
    }

    [GeneratedRegex(@"^drawn (\d+) frames, skipped (\d+)$", RegexOptions.Multiline)]
    private static partial Regex DrawnAndSkipped();

    // A camera and a wall; the wall slides 120 pixels a second when the stage moves, far past what counts as sudden at any frame length.
    private sealed class Stage : IHostedWorld
    {
        public Stage(bool moving)
        {
            Scene.CreateObject("Camera").AddComponent<Camera>();
            var wall = Scene.CreateObject("Wall").AddComponent<SpriteRenderer>();
            wall.Sprite = new Sprite("wall", Vector2.One);
            var mover = wall.GameObject.AddComponent<Mover>();
            mover.Moving = moving;
            mover.Stage = this;
        }

        public Scene Scene { get; } = new(new SceneOptions { Seed = 1 });

        public int Steps { get; set; }

        public bool Focused { get; set; } = true;

        public string Summary() => "frame gate";
    }

    private sealed class Mover : Component
    {
        public bool Moving { get; set; }

        public Stage? Stage { get; set; }

        protected override void Update()
        {
            Stage!.Steps++;
            Stage.Focused &= Raylib.IsWindowFocused();
            if (Moving && Scene.MainCamera is { } camera)
            {
                Transform.Position += new Vector2(120f * Scene.Clock.UnscaledDeltaTime / camera.PixelsPerUnit, 0f);
            }
        }
    }
}
