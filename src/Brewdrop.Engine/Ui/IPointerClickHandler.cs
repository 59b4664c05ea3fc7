namespace Brewdrop.Engine.Ui;

/// <summary>A UI component that is clicked: the pointer went down and up on the same handler.</summary>
public interface IPointerClickHandler
{
    /// <summary>The pointer went up on the handler it went down on.</summary>
    void OnPointerClick(PointerEvent pointer);
}
