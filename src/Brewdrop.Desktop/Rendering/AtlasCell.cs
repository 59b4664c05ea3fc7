namespace Brewdrop.Desktop.Rendering;

/// <summary>
/// A baked cell of the sprite atlas: its page, its rectangle there in pixels from the page's top-left corner
/// (padding left out), and the frame it was baked in.
/// </summary>
internal readonly record struct AtlasCell(int Page, int X, int Y, int Width, int Height, int BakedFrame);
