using Brewdrop.Engine.Diagnostics;
using Brewdrop.Engine.Rendering;

namespace Brewdrop.Desktop.Rendering.Painters;

/// <summary>Stands in for a sprite name no painter knows: a neutral rounded shape, and one warning per name.</summary>
internal sealed class UnknownSpritePainter(string name, ISpritePainter roundedShape) : ISpritePainter
{
    private static readonly Color Neutral = Color.FromHex("#9C8FB0");
    private bool warned;

    /// <summary>The log the first use warns on.</summary>
    public Log? Log { get; set; }

    /// <inheritdoc/>
    public bool MovesWithTime => roundedShape.MovesWithTime;

    /// <inheritdoc/>
    public void Paint(in SpriteDraw draw)
    {
        if (!warned)
        {
            warned = true;
            Log?.Warn($"No painter knows the sprite '{name}'; it is drawn as a plain rounded shape.");
        }

        roundedShape.Paint(draw with { Tint = Neutral * draw.Tint });
    }
}
