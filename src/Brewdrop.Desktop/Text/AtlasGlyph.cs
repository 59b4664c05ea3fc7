using Raylib_cs;

namespace Brewdrop.Desktop.Text;

/// <summary>A glyph rasterised into the atlas: the page and rectangle its pixels are in, and where they sit around its origin.</summary>
internal readonly record struct AtlasGlyph(Texture2D Page, Rectangle Source, GlyphBox Box);
