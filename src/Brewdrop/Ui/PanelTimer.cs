using Brewdrop.Engine.Core;

namespace Brewdrop.Ui;

/// <summary>Owns the timed steps of the panel it sits on, so they stop when the panel closes or goes away.</summary>
public sealed class PanelTimer : Component
{
}
