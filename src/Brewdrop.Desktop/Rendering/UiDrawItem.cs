using Brewdrop.Engine.Ui;

namespace Brewdrop.Desktop.Rendering;

/// <summary>One UI image to draw: its rectangle, the opacity its canvas groups leave it and its canvas's pixels per reference unit.</summary>
internal readonly record struct UiDrawItem(UiImage Image, UiRect Rect, float Alpha, float Scale);
