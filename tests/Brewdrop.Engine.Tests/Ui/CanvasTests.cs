using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Engine.Tests.Ui;

public sealed class CanvasTests
{
    [Theory]
    [InlineData(540, 960, 0.5f, 0.5f)]
    [InlineData(1080, 1920, 0.5f, 1f)]
    [InlineData(1080, 1920, 0f, 1f)]
    [InlineData(540, 960, 1f, 0.5f)]

    // A wide window: twice as wide and half as tall relative to the layout cancel out halfway in log space.
    [InlineData(1920, 1080, 0.5f, 1f)]
    [InlineData(1920, 1080, 0f, 1.7777778f)]
    [InlineData(1920, 1080, 1f, 0.5625f)]
    [InlineData(2160, 960, 0.25f, 1.4142135f)]
    public void Scale_factor_blends_width_and_height_logarithmically(int width, int height, float match, float expected)
    {
        var scene = new Scene();
        scene.Screen.Resize(width, height);
        var canvas = scene.CreateObject("canvas").AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(1080, 1920);
        canvas.MatchWidthOrHeight = match;

        Assert.Equal(expected, canvas.ScaleFactor, 1e-4f);
    }
}
