using System.Numerics;

namespace Brewdrop.Engine.Rendering;

/// <summary>A picture by name; the host decides how a name is drawn. Size is in world units at scale 1.</summary>
public sealed record Sprite(string Name, Vector2 Size)
{
    /// <summary>Pixels to draw instead of the named art (a downloaded picture); null for authored art. The name still tells the host how to frame it.</summary>
    public Picture? Picture { get; init; }
}
