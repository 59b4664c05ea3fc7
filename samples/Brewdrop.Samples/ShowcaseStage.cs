using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;

namespace Brewdrop.Samples;

/// <summary>What every art scene stands on: a fresh scene, its camera showing a height of world, the potion room behind.</summary>
internal static class ShowcaseStage
{
    /// <summary>A scene whose camera shows <paramref name="halfHeight"/> units above and below its centre, over the room backdrop.</summary>
    public static Scene Create(SceneOptions options, float halfHeight)
    {
        var scene = new Scene(options);
        var camera = scene.CreateObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = halfHeight;
        camera.Background = Color.FromHex("#1D1424");
        ShowcasePotion.Sprite(scene.CreateObject("Room"), "background", -100, Color.White, new Vector2(halfHeight * 2f * 9f / 16f, halfHeight * 2f));
        return scene;
    }
}
