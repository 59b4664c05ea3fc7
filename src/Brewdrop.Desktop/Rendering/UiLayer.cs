using Brewdrop.Engine.Core;

namespace Brewdrop.Desktop.Rendering;

/// <summary>Draws the UI images over the world; an image without a sprite is a rounded rectangle of its colour.</summary>
internal sealed class UiLayer(PainterSet painters, ObjectSeeds seeds)
{
    private readonly UiDrawList list = new();

    /// <summary>Draws every active canvas of the scene.</summary>
    public void Draw(Scene scene)
    {
        list.Collect(scene);
        foreach (var item in list.Items)
        {
            var draw = SpritePlacement.Place(item, seeds.Of(item.Image.GameObject));
            var sprite = item.Image.Sprite;
            var painter = sprite == null ? painters.RoundedRect : painters.Resolve(sprite.Name, scene.Log);
            painter.Paint(draw);
        }
    }
}
