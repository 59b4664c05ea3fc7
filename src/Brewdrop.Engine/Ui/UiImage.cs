namespace Brewdrop.Engine.Ui;

/// <summary>An image filling its object's <see cref="UiRect"/>.</summary>
public sealed class UiImage : Core.Component
{
    /// <summary>The sprite; a plain rectangle of the colour when null.</summary>
    public Rendering.Sprite? Sprite { get; set; }

    /// <summary>Tint and opacity.</summary>
    public Rendering.Color Color { get; set; } = Rendering.Color.White;

    /// <summary>True when the image catches the pointer.</summary>
    public bool RaycastTarget { get; set; } = true;
}
