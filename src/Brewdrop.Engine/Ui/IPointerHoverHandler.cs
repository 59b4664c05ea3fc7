namespace Brewdrop.Engine.Ui;

/// <summary>A UI component that knows when the pointer is over it, for hover looks.</summary>
public interface IPointerHoverHandler
{
    /// <summary>The pointer came over this element.</summary>
    void OnPointerEnter(PointerEvent pointer);

    /// <summary>The pointer left this element, or something else came on top of it under the pointer.</summary>
    void OnPointerExit(PointerEvent pointer);
}
