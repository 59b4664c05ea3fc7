using System.Numerics;

namespace Brewdrop.Engine.Ui;

/// <summary>The root of a screen-space UI, laid out on a reference resolution and scaled to the screen.</summary>
public sealed class Canvas : Core.Component
{
    private Vector2 referenceResolution = new(1080, 1920);
    private float matchWidthOrHeight = 0.5f;

    /// <summary>The resolution the layout is authored for; both sides positive.</summary>
    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set
        {
            if (!(value.X > 0 && value.Y > 0))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Both sides of the reference resolution must be positive.");
            }

            referenceResolution = value;
        }
    }

    /// <summary>0 scales by width, 1 by height, between blends logarithmically.</summary>
    public float MatchWidthOrHeight
    {
        get => matchWidthOrHeight;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 0f);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 1f);
            matchWidthOrHeight = value;
        }
    }

    /// <summary>Canvases with higher orders draw and receive pointer input on top.</summary>
    public int SortOrder { get; set; }

    /// <summary>Screen pixels per reference unit.</summary>
    public float ScaleFactor
    {
        get
        {
            // Blending in log space makes a screen twice as wide and half as tall come out at scale 1 when matching halfway.
            var byWidth = MathF.Log2(Scene.Screen.Width / referenceResolution.X);
            var byHeight = MathF.Log2(Scene.Screen.Height / referenceResolution.Y);
            return MathF.Pow(2f, byWidth + ((byHeight - byWidth) * matchWidthOrHeight));
        }
    }
}
