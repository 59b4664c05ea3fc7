/*
 * Turns each pointer event into a line of text as it arrives, so a test can compare whole
 * sequences of events as plain strings.
 */
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Engine.Tests.Ui;

/// <summary>Writes every pointer event it receives to a shared log as "object:event@x,y".</summary>
internal sealed class PointerRecorder : Component, IDragHandler, IPointerClickHandler, IPointerHoverHandler
{
    /// <summary>
    /// Recorders start with separate lists; assign one list to several of them to see the order of
    /// events across objects.
    /// </summary>
    public List<string> Log { get; set; } = [];

    public void OnBeginDrag(PointerEvent pointer) => Write("begin", pointer);

    /// <summary>
    /// Adds the movement after the position, as in "box:drag@10,20+3,4".
    /// </summary>
    public void OnDrag(PointerEvent pointer) => Log.Add($"{GameObject.Name}:drag@{pointer.Position.X},{pointer.Position.Y}+{pointer.Delta.X},{pointer.Delta.Y}");

    public void OnEndDrag(PointerEvent pointer) => Write("end", pointer);

    public void OnPointerClick(PointerEvent pointer) => Write("click", pointer);

    public void OnPointerEnter(PointerEvent pointer) => Write("enter", pointer);

    public void OnPointerExit(PointerEvent pointer) => Write("exit", pointer);

    private void Write(string what, PointerEvent pointer) => Log.Add($"{GameObject.Name}:{what}@{pointer.Position.X},{pointer.Position.Y}");
}
