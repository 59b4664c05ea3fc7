/*
 * Checks how a camera maps between screen pixels and world units, and which camera a scene treats
 * as its main one. The conversion test first pins known points, the centre and two corners, then
 * sends points through both conversions and back, since a round trip alone would miss an error
 * that cancels itself out.
 */
using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;

namespace Brewdrop.Engine.Tests.Rendering;

public sealed class CameraTests
{
    [Theory]
    [InlineData(540, 960, 8f, 0f, 0f)]
    [InlineData(1080, 1920, 8f, 1.5f, -2f)]
    [InlineData(1920, 1080, 5f, -3f, 4f)]
    public void Screen_and_world_points_convert_both_ways(int width, int height, float size, float eyeX, float eyeY)
    {
        var scene = new Scene();
        scene.Screen.Resize(width, height);
        var camera = scene.CreateObject("camera").AddComponent<Camera>();
        camera.OrthographicSize = size;
        camera.Transform.Position = new Vector2(eyeX, eyeY);
        var eye = new Vector2(eyeX, eyeY);
        // At 540 by 960 with size 8 this is 4.5, so the view is 9 wide and 16 tall.
        var halfWidth = size * width / height;

        // The view is 2 * size tall, its width follows the aspect, the centre is the eye and y points up.
        Approx.Equal(eye, camera.ScreenToWorld(new Vector2(width / 2f, height / 2f)));
        Approx.Equal(eye + new Vector2(-halfWidth, size), camera.ScreenToWorld(Vector2.Zero));
        Approx.Equal(eye + new Vector2(halfWidth, -size), camera.ScreenToWorld(new Vector2(width, height)));
        Approx.Equal(new Vector2(2 * halfWidth, 2 * size), camera.ViewSize);

        foreach (var world in new[] { eye, eye + new Vector2(1.25f, -3.5f), new Vector2(-7f, 11f) })
        {
            Approx.Equal(world, camera.ScreenToWorld(camera.WorldToScreen(world)));
        }

        foreach (var screen in new[] { Vector2.Zero, new Vector2(13f, height - 7f), new Vector2(width * 0.8f, height * 0.1f) })
        {
            // The tolerance is in pixels here. At 960 pixels for 16 units, one unit is 60 pixels,
            // so a tiny world error grows on the way back.
            Approx.Equal(screen, camera.WorldToScreen(camera.ScreenToWorld(screen)), 1e-2f);
        }
    }

    [Fact]
    public void The_first_camera_awake_is_main_until_it_is_destroyed()
    {
        var scene = new Scene();
        var first = scene.CreateObject("first").AddComponent<Camera>();
        var second = scene.CreateObject("second").AddComponent<Camera>();
        Assert.Same(first, scene.MainCamera);

        scene.Destroy(second.GameObject);
        // The scene is stepped after each Destroy, before the main camera is checked.
        scene.Step(1 / 60f);
        Assert.Same(first, scene.MainCamera);

        scene.Destroy(first.GameObject);
        scene.Step(1 / 60f);
        Assert.Null(scene.MainCamera);

        // With no main camera left, the next one created takes the place.
        var third = scene.CreateObject("third").AddComponent<Camera>();
        Assert.Same(third, scene.MainCamera);
    }
}
