namespace Brewdrop.Desktop.Rendering;

/// <summary>Where a new cell goes: a page, its corner there in pixels, and what had to happen to the page first.</summary>
internal readonly record struct AtlasPlacement(int Page, int X, int Y, AtlasPageChange Change);
