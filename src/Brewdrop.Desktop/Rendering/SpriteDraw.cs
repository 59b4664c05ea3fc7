using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;

namespace Brewdrop.Desktop.Rendering;

/// <summary>One sprite placed on the surface: everything a painter needs, in surface pixels.</summary>
/// <param name="Centre">Where the sprite's centre lands, pixels from the surface's top-left corner.</param>
/// <param name="Size">The sprite's width and height in pixels.</param>
/// <param name="Rotation">Degrees counter-clockwise, as in the world.</param>
/// <param name="Tint">The renderer's colour.</param>
/// <param name="PixelsPerUnit">Pixels per world unit (per reference unit for UI).</param>
/// <param name="Time">Scene seconds, for painters that animate.</param>
/// <param name="Seed">0..1, stable for the object, so neighbours do not move in step.</param>
/// <param name="Source">The object drawn; painters may read it, never change it.</param>
internal readonly record struct SpriteDraw(
    Vector2 Centre,
    Vector2 Size,
    float Rotation,
    Color Tint,
    float PixelsPerUnit,
    float Time,
    float Seed,
    GameObject Source);
