namespace Brewdrop.Engine.Ui;

/// <summary>A UI component that follows a drag: it begins where the pointer goes down on it.</summary>
public interface IDragHandler
{
    /// <summary>The pointer went down on this element.</summary>
    void OnBeginDrag(PointerEvent pointer);

    /// <summary>The pointer moved while the drag lasts.</summary>
    void OnDrag(PointerEvent pointer);

    /// <summary>The pointer went up.</summary>
    void OnEndDrag(PointerEvent pointer);
}
