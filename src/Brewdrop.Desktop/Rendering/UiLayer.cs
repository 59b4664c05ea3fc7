using Brewdrop.Desktop.Rendering.Painters;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Desktop.Rendering;

/// <summary>Draws the UI images and texts over the world; an image without a sprite is a rounded rectangle of its colour.</summary>
internal sealed class UiLayer(PainterSet painters, TextPainter texts, ObjectSeeds seeds)
{
    private readonly UiDrawList list = new();

    /// <summary>Draws every active canvas of the scene.</summary>
    public void Draw(Scene scene)
    {
        list.Collect(scene);
        var items = list.Items;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            switch (item.Graphic)
            {
                case UiImage image:
                    var draw = SpritePlacement.Place(item, image, seeds.Of(image.GameObject));
                    if (image.Sprite == null)
                    {
                        painters.RoundedRect.Paint(draw);
                    }
                    else
                    {
                        painters.Paint(image.Sprite, draw, scene.Log);
                    }

                    break;
                case UiText text:
                    texts.Paint(item, text);
                    break;
            }
        }
    }
}
