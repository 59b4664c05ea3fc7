using System.Numerics;
using Brewdrop.Desktop.Text;
using Brewdrop.Engine.Ui;
using Raylib_cs;

namespace Brewdrop.Desktop.Rendering.Painters;

/// <summary>Draws a UI text: its cached layout in its rectangle, one atlas quad per glyph, scaled as the UI above it is.</summary>
internal sealed class TextPainter(TextLayoutCache layouts, GlyphAtlas atlas, QuadBatch batch)
{
    /// <summary>Draws the text of a draw item.</summary>
    public void Paint(in UiDrawItem item, UiText text)
    {
        var colour = text.Color;
        var alpha = colour.A * item.Alpha;
        if (alpha <= 0.002f)
        {
            return;
        }

        var (topLeft, size) = item.Rect.ScreenRect;
        var layout = layouts.Get(text.Text, text.Bold, text.Alignment, text.FontSize * item.Scale, size, text.IsLabel);
        var tint = RaylibColors.From(colour.WithAlpha(alpha));
        var transform = item.Transform;
        batch.UseDefault();
        foreach (ref readonly var glyph in layout.Glyphs.AsSpan())
        {
            var cell = atlas.Get(glyph.Face, glyph.Glyph, layout.PixelSize);
            if (cell.Box.IsEmpty)
            {
                continue;
            }

            // Whole pixels, so glyphs drawn at their own size stay sharp.
            var at = transform.Apply(new Vector2(MathF.Round(topLeft.X + glyph.X) + cell.Box.Left, MathF.Round(topLeft.Y + glyph.Y) + cell.Box.Top));
            var extent = new Vector2(cell.Box.Width, cell.Box.Height) * transform.Scale;
            Raylib.DrawTexturePro(cell.Page, cell.Source, new Rectangle(at.X, at.Y, extent.X, extent.Y), Vector2.Zero, 0f, tint);
        }
    }
}
