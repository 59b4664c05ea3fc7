using System.Numerics;

namespace Brewdrop.Desktop.Contracts;

/// <summary>Where the 9:16 game surface sits in the window, in window pixels; the rest of the window is bars.</summary>
internal readonly record struct SurfaceRect(int X, int Y, int Width, int Height)
{
    /// <summary>Width over height of the game surface.</summary>
    public const float Aspect = 9f / 16f;

    /// <summary>The largest 9:16 rectangle that fits the window, centred; never smaller than one pixel.</summary>
    public static SurfaceRect Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(windowWidth, 1);
        windowHeight = Math.Max(windowHeight, 1);
        int width, height;
        if (windowWidth >= windowHeight * Aspect)
        {
            height = windowHeight;
            width = Math.Clamp((int)MathF.Round(height * Aspect), 1, windowWidth);
        }
        else
        {
            width = windowWidth;
            height = Math.Clamp((int)MathF.Round(width / Aspect), 1, windowHeight);
        }

        return new SurfaceRect((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>A window point in surface pixels (it may lie outside the surface).</summary>
    public Vector2 ToSurface(Vector2 window) => window - new Vector2(X, Y);

    /// <summary>True when a window point lies on the surface; the right and bottom edges are outside.</summary>
    public bool Contains(Vector2 window) => window.X >= X && window.Y >= Y && window.X < X + Width && window.Y < Y + Height;
}
