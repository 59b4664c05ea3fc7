/*
 * Draws one red picture twice in a window and reads pixels back, to check that the sprite's name
 * decides between a round clip and a full rectangle. PictureWorld builds the scene, WindowShot
 * renders it, and the test compares sampled pixels with the world's two colours.
 */
using System.Numerics;
using Brewdrop.Desktop.Contracts;
using Brewdrop.Desktop.Rendering.Painters;
using Brewdrop.Desktop.Tests.Windowing;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;
using Brewdrop.Engine.Ui;
using Brewdrop.Samples;

namespace Brewdrop.Desktop.Tests.Rendering.Painters;

[Collection(WindowCollection.Name)]
public sealed class PicturePainterTests
{
    [SkippableFact]
    public void A_picture_fills_its_rectangle_and_a_round_one_is_clipped_to_the_circle_inside_it()
    {
        var shot = WindowShot.Take(new PictureWorld());

        // At 540x960 the canvas halves its 1080x1920 units: 200-pixel squares centred on (145, 480) and (395, 480).
        Assert.Equal(PictureWorld.Red, shot.At(145, 480));
        Assert.Equal(PictureWorld.Red, shot.At(395, 480));
        // The right-hand square spans x 295 to 495 and y 380 to 580, so this point near its corner
        // is red because nothing is cut there.
        Assert.Equal(PictureWorld.Red, shot.At(300, 385));
        Assert.Equal(PictureWorld.Red, shot.At(145, 385));
        // This point is 93 pixels left of and above the round picture's centre, about 131 away:
        // past the radius of 100, though inside the square. (145, 385) is 95 away and stays red.
        Assert.Equal(PictureWorld.Black, shot.At(52, 387));
        Assert.Equal(PictureWorld.Black, shot.At(238, 573));
    }

    private sealed class PictureWorld : IHostedWorld
    {
        public static readonly (int, int, int) Red = (255, 0, 0);
        public static readonly (int, int, int) Black = (0, 0, 0);

        public PictureWorld()
        {
            Scene = new Scene(new SceneOptions { Seed = 1 });
            Scene.CreateObject("Camera").AddComponent<Camera>().Background = Color.Black;
            var canvas = ShowcaseUi.Canvas(Scene);
            var red = new byte[8 * 8 * 4];
            for (var i = 0; i < red.Length; i += 4)
            {
                red[i] = 255;
                red[i + 3] = 255;
            }

            var picture = new Picture(8, 8, red);
            foreach (var (name, x) in (ReadOnlySpan<(string, float)>)[(PicturePainter.RoundName, -250f), ("Picture.Banner", 250f)])
            {
                var image = ShowcaseUi.Image(Scene, canvas, name, null, Color.White, new Vector2(0.5f, 0.5f), new Vector2(x, 0f), new Vector2(400f, 400f));
                // Both images share one Picture; apart from their place, the name is what sets
                // them apart.
                image.GetComponent<UiImage>()!.Sprite = new Sprite(name, Vector2.One) { Picture = picture };
            }
        }

        public Scene Scene { get; }

        public string Summary() => "pictures";
    }
}
