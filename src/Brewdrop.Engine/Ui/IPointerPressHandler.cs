namespace Brewdrop.Engine.Ui;

/// <summary>A UI component that shows being held: told when the pointer goes down on it and when it goes up again.</summary>
public interface IPointerPressHandler
{
    /// <summary>The pointer went down on this element.</summary>
    void OnPointerDown(PointerEvent pointer);

    /// <summary>The pointer that went down on this element went up, wherever it is now.</summary>
    void OnPointerUp(PointerEvent pointer);
}
