namespace Brewdrop.Desktop.Rendering;

/// <summary>Draws one family of sprite names.</summary>
internal interface ISpritePainter
{
    /// <summary>Draws a sprite of the family; reads the scene, never changes it.</summary>
    void Paint(in SpriteDraw draw);
}
