/*
 * Shows a world that holds just a camera and checks that its background colour reaches the corners
 * and centre of the window, read back through WindowShot.
 */
using Brewdrop.Desktop.Contracts;
using Brewdrop.Desktop.Tests.Windowing;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;

namespace Brewdrop.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class WorldLayerTests
{
    // A see-through colour lies over the window's bar colour (18, 12, 22).
    [SkippableTheory]
    [InlineData(1f, 255, 0, 0)]
    [InlineData(0.5f, 137, 6, 11)]
    public void The_cameras_colour_fills_the_surface_to_its_corners(float alpha, int red, int green, int blue)
    {
        // At alpha 0.5 the expected colour is the mean of the background and the bar colour: (255
        // + 18) / 2 = 136.5, 12 / 2 = 6 and 22 / 2 = 11.
        var shot = WindowShot.Take(new EmptyWorld(new Color(1f, 0f, 0f, alpha)));

        foreach (var (x, y) in (ReadOnlySpan<(int, int)>)[(0, 0), (539, 0), (0, 959), (539, 959), (270, 480)])
        {
            var (r, g, b) = shot.At(x, y);
            Assert.True(Math.Abs(r - red) <= 2 && Math.Abs(g - green) <= 2 && Math.Abs(b - blue) <= 2, $"({x}, {y}) is ({r}, {g}, {b})");
        }
    }

    private sealed class EmptyWorld : IHostedWorld
    {
        public EmptyWorld(Color background)
        {
            Scene = new Scene(new SceneOptions { Seed = 1 });
            Scene.CreateObject("Camera").AddComponent<Camera>().Background = background;
        }

        public Scene Scene { get; }

        public string Summary() => "empty";
    }
}
