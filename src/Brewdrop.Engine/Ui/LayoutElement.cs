namespace Brewdrop.Engine.Ui;

/// <summary>Marks a rectangle as one cell of the <see cref="GridLayout"/> on its parent; inactive ones take no cell.</summary>
public sealed class LayoutElement : Core.Component
{
}
