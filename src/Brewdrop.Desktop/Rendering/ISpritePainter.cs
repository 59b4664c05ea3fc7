namespace Brewdrop.Desktop.Rendering;

/// <summary>Draws one family of sprite names.</summary>
internal interface ISpritePainter
{
    /// <summary>Draws a sprite of the family; reads the scene, never changes it.</summary>
    void Paint(in SpriteDraw draw);

    /// <summary>
    /// Whether what it paints changes with the draw's time alone, so a frame must be drawn again to show it move;
    /// a painter that does not say is taken to move.
    /// </summary>
    bool MovesWithTime => true;
}
