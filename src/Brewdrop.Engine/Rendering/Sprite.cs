using System.Numerics;

namespace Brewdrop.Engine.Rendering;

/// <summary>A picture by name; the host decides how a name is drawn. Size is in world units at scale 1.</summary>
public sealed record Sprite(string Name, Vector2 Size);
