using System.Numerics;

namespace Brewdrop.Engine.Ui;

/// <summary>A pointer event: where the pointer is, in screen pixels (y down).</summary>
public readonly record struct PointerEvent(Vector2 Position);
