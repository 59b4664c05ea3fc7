/*
 * Checks how SpritePlacement.Place turns scene objects into SpriteDraw values in screen pixels.
 * World sprites go through the camera, with y flipped so that up in the world is up on the screen;
 * UI images take their canvas rectangle and scale. SceneWithCamera and Sprite build the small
 * scenes for the world cases, while the UI case builds its own canvas.
 */
using System.Numerics;
using Brewdrop.Desktop.Rendering;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Desktop.Tests.Rendering;

public class SpritePlacementTests
{
    // Half height 8 on a 540x960 surface: 60 pixels per world unit, the world's origin at the centre.
    [Theory]
    [InlineData(540, 960, 0f, 0f, 1f, 2f, 330f, 360f, 60f)]
    [InlineData(540, 960, 0f, 3f, 0f, 3f, 270f, 480f, 60f)]
    [InlineData(1080, 1920, 0f, 0f, -1f, -2f, 420f, 1200f, 120f)]
    [InlineData(1080, 1920, 2f, 0f, 2f, 8f, 540f, 0f, 120f)]
    public void Places_world_points_through_the_camera_with_y_up(
        int width, int height, float cameraX, float cameraY, float x, float y, float screenX, float screenY, float pixelsPerUnit)
    {
        var scene = SceneWithCamera(width, height, new Vector2(cameraX, cameraY));
        var sprite = Sprite(scene, new Vector2(x, y), Vector2.One);

        var draw = SpritePlacement.Place(sprite, scene.MainCamera!, 0.5f);

        Assert.Equal(new Vector2(screenX, screenY), draw.Centre);
        Assert.Equal(new Vector2(pixelsPerUnit), draw.Size);
        Assert.Equal(pixelsPerUnit, draw.PixelsPerUnit);
    }

    [Fact]
    public void A_child_takes_its_parents_world_transform_and_its_sprites_size()
    {
        var scene = SceneWithCamera(540, 960, Vector2.Zero);
        var potion = scene.CreateObject("potion");
        potion.Transform.LocalPosition = new Vector2(1f, 1f);
        potion.Transform.LocalRotation = 90f;
        potion.Transform.UniformScale = 2f;
        var face = Sprite(scene, new Vector2(0.5f, 0f), new Vector2(1f, 0.5f));
        // worldPositionStays is false so that the position set in Sprite is read as local to the
        // potion.
        face.Transform.SetParent(potion.Transform, worldPositionStays: false);
        face.Transform.LocalRotation = 10f;
        face.Transform.LocalScale = new Vector2(-0.5f, 0.5f);
        face.Color = Color.FromHex("#FF000080");

        var draw = SpritePlacement.Place(face, scene.MainCamera!, 0.25f);

        // The potion doubles the face's offset (0.5, 0) to (1, 0) and turns it by 90 degrees to
        // (0, 1), so the face sits at (1, 2) in the world: 60 pixels right and 120 up from the
        // middle.
        Assert.Equal(270f + 60f, draw.Centre.X, 3);
        Assert.Equal(480f - 120f, draw.Centre.Y, 3);
        Assert.Equal(100f, draw.Rotation, 3);
        // The sprite's 1 × 0.5 units times 0.5 locally and 2 from the parent, at 60 pixels a unit.
        // The negative x scale does not make the width negative.
        Assert.Equal(new Vector2(60f, 30f), draw.Size);
        Assert.Equal(face.Color, draw.Tint);
        Assert.Equal(0.25f, draw.Seed);
        Assert.Same(face.GameObject, draw.Source);
    }

    [Fact]
    public void A_ui_image_fills_its_rectangle_with_its_group_alpha()
    {
        var scene = new Scene(new SceneOptions { Seed = 1 });
        scene.Screen.Resize(540, 960);
        var canvas = scene.CreateObject("canvas");
        canvas.AddComponent<UiRect>();
        canvas.AddComponent<Canvas>();
        var button = scene.CreateObject("button", canvas.Transform);
        var rect = button.AddComponent<UiRect>();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.One;
        rect.AnchoredPosition = new Vector2(-40f, -40f);
        rect.SizeDelta = new Vector2(200f, 100f);
        var image = button.AddComponent<UiImage>();
        image.Color = new Color(1f, 0.5f, 0f, 0.8f);

        var draw = SpritePlacement.Place(new UiDrawItem(image, rect, 0.5f, 0.5f, UiTransform.Identity), image, 0f);

        // The canvas scales 1080x1920 reference units down to 540x960 pixels: a half.
        Assert.Equal(new Vector2(540f - 20f - 50f, 960f - 20f - 25f), draw.Centre);
        Assert.Equal(new Vector2(100f, 50f), draw.Size);
        // The image's own alpha times the group's: 0.8 × 0.5.
        Assert.Equal(0.4f, draw.Tint.A, 5);
        Assert.Equal(0.5f, draw.PixelsPerUnit);
    }

    private static Scene SceneWithCamera(int width, int height, Vector2 position)
    {
        var scene = new Scene(new SceneOptions { Seed = 1 });
        scene.Screen.Resize(width, height);
        var camera = scene.CreateObject("camera");
        camera.Transform.LocalPosition = position;
        // Half the view's height, so 16 units span the surface: 60 pixels a unit at a height of
        // 960.
        camera.AddComponent<Camera>().OrthographicSize = 8f;
        return scene;
    }

    private static SpriteRenderer Sprite(Scene scene, Vector2 position, Vector2 size)
    {
        var renderer = scene.CreateObject("sprite").AddComponent<SpriteRenderer>();
        renderer.Transform.LocalPosition = position;
        renderer.Sprite = new Sprite("potion-1", size);
        return renderer;
    }
}
