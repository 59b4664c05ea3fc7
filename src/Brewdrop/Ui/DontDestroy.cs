using Brewdrop.Engine.Core;

namespace Brewdrop.Ui;

/// <summary>
/// Keeps its object alive when what it was placed under goes: the object leaves its parent for the root of
/// the scene when it is created, so destroying a screen or a container never takes it along.
/// </summary>
public sealed class DontDestroy : Component
{
    /// <inheritdoc/>
    protected override void Awake() => Transform.SetParent(null);
}
