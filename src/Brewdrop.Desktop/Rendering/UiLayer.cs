using System.Diagnostics;
using System.Numerics;
using Brewdrop.Desktop.Rendering.Painters;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Desktop.Rendering;

/// <summary>
/// Draws the UI images and texts over the world; an image without a sprite is a rounded rectangle of its colour,
/// square when it fills the surface, which has no corners of its own to round.
/// </summary>
internal sealed class UiLayer(PainterSet painters, TextPainter texts, ObjectSeeds seeds, QuadBatch batch)
{
    private readonly UiDrawList list = new();

    /// <summary>What the last <see cref="Collect"/> gathered.</summary>
    public UiDrawList List => list;

    /// <summary>Gathers what the scene's canvases draw this frame; true when an opaque image hides the whole world.</summary>
    public bool Collect(Scene scene)
    {
        list.Collect(scene);
        return list.CoverIndex >= 0;
    }

    /// <summary>Draws what the last <see cref="Collect"/> gathered, from the last opaque cover up.</summary>
    public void Draw(Scene scene)
    {
        var next = Math.Max(list.CoverIndex, 0);
        Draw(scene, list.Items.Count, ref next, long.MaxValue);
    }

    /// <summary>
    /// Draws what the last opaque cover hides, from <paramref name="next"/> on until the stopwatch passes a deadline,
    /// and leaves <paramref name="next"/> at the first item not drawn (0 once every one was).
    /// </summary>
    public void DrawCovered(Scene scene, ref int next, long deadline)
    {
        Draw(scene, Math.Max(list.CoverIndex, 0), ref next, deadline);
        if (next >= list.CoverIndex)
        {
            next = 0;
        }
    }

    private void Draw(Scene scene, int end, ref int next, long deadline)
    {
        var items = list.Items;
        var screen = new Vector2(scene.Screen.Width, scene.Screen.Height);
        for (; next < end; next++)
        {
            var item = items[next];
            switch (item.Graphic)
            {
                case UiImage image:
                    var draw = SpritePlacement.Place(item, image, seeds.Of(image.GameObject));
                    if (image.Sprite != null)
                    {
                        painters.Paint(image.Sprite, draw, scene.Log);
                    }
                    else if (UiDrawList.FillsScreen(draw.Centre, draw.Size, screen))
                    {
                        batch.UseDefault();
                        Raylib_cs.Raylib.DrawRectangleV(draw.Centre - (draw.Size * 0.5f), draw.Size, RaylibColors.From(draw.Tint));
                    }
                    else
                    {
                        painters.RoundedRect.Paint(draw);
                    }

                    break;
                case UiText text:
                    texts.Paint(item, text);
                    break;
            }

            if (deadline != long.MaxValue && Stopwatch.GetTimestamp() > deadline)
            {
                next++;
                return;
            }
        }
    }
}
