using Brewdrop.Desktop.Text;

namespace Brewdrop.Desktop.Tests.Text;

/// <summary>The game's real fonts, as copied beside the program, opened once for a test class.</summary>
public sealed class FontFixture : IDisposable
{
    internal FontSet Fonts { get; } = FontSet.Load(FontSet.DefaultFolder);

    internal TextLayout Layout(string text, float size, System.Numerics.Vector2 box, Engine.Ui.TextAlignment alignment) =>
        TextLayouter.Layout(TextShaper.Shape(text, bold: false, Fonts), size, box, alignment);

    public void Dispose() => Fonts.Dispose();
}
