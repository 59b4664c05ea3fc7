using System.Numerics;

namespace Brewdrop.Engine.Ui;

/// <summary>A pointer event: where the pointer is, in screen pixels (y down).</summary>
public readonly record struct PointerEvent(Vector2 Position)
{
    /// <summary>How far the pointer moved since the previous event, in screen pixels; zero on a press.</summary>
    public Vector2 Delta { get; init; }

    /// <summary>Where the pointer went down for the gesture this event belongs to, in screen pixels; the position itself on a press.</summary>
    public Vector2 PressPosition { get; init; }
}
