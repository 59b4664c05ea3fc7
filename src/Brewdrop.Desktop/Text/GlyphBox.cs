namespace Brewdrop.Desktop.Text;

/// <summary>Where a rasterised glyph's pixels sit around its origin on the baseline (y down), and their size.</summary>
internal readonly record struct GlyphBox(int Left, int Top, int Width, int Height)
{
    /// <summary>True when the glyph has no pixels, as a space.</summary>
    public bool IsEmpty => Width <= 0 || Height <= 0;
}
