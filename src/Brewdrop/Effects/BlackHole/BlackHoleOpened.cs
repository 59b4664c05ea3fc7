using Brewdrop.Engine.Core;

namespace Brewdrop.Effects.BlackHole;

/// <summary>A black hole opened: it belongs to the game under way, and the camera shakes.</summary>
public readonly record struct BlackHoleOpened(GameObject Hole);
