using System.Numerics;
using Brewdrop.Engine.Core;

namespace Brewdrop.Engine.Ui;

/// <summary>Takes pointer input from the host and routes it to the top-most UI element under the pointer.</summary>
public sealed class UiEventSystem
{
    private readonly Scene scene;

    internal UiEventSystem(Scene scene) => this.scene = scene;

    /// <summary>The pointer went down at a screen point; handled at the next frame.</summary>
    public void PointerDown(Vector2 screen) => throw new NotImplementedException();

    /// <summary>The pointer moved to a screen point; handled at the next frame.</summary>
    public void PointerMove(Vector2 screen) => throw new NotImplementedException();

    /// <summary>The pointer went up at a screen point; handled at the next frame.</summary>
    public void PointerUp(Vector2 screen) => throw new NotImplementedException();

    internal void DispatchPending() => throw new NotImplementedException();
}
