using System.Numerics;

namespace Brewdrop.Engine.Ui;

/// <summary>The root of a screen-space UI, laid out on a reference resolution and scaled to the screen.</summary>
public sealed class Canvas : Core.Component
{
    /// <summary>The resolution the layout is authored for.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1080, 1920);

    /// <summary>0 scales by width, 1 by height, between blends logarithmically.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>Canvases with higher orders draw and receive pointer input on top.</summary>
    public int SortOrder { get; set; }

    /// <summary>Screen pixels per reference unit.</summary>
    public float ScaleFactor => throw new NotImplementedException();
}
