using Brewdrop.Engine.Diagnostics;
using Brewdrop.Engine.Rendering;

namespace Brewdrop.Desktop.Rendering;

/// <summary>Tells which sprites are drawn with art that moves on its own clock.</summary>
internal interface ISpriteMotion
{
    /// <summary>Whether the sprite's art changes with time alone; a name is looked up as drawing looks it up.</summary>
    bool MovesWithTime(Sprite sprite, Log log);
}
