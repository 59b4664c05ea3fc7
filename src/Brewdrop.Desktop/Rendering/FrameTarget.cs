using Brewdrop.Desktop.Contracts;
using Raylib_cs;

namespace Brewdrop.Desktop.Rendering;

/// <summary>
/// The game surface as drawing's target: clipped to its rectangle, offset to its corner; left and re-entered around
/// a bake. While rehearsing, everything drawn is clipped to the surface's corner pixel, which what follows covers.
/// </summary>
internal sealed class FrameTarget
{
    private SurfaceRect surface;
    private bool rehearsing;

    /// <summary>Starts drawing onto the surface.</summary>
    public void Begin(SurfaceRect rect)
    {
        surface = rect;
        rehearsing = false;
        Resume();
    }

    /// <summary>Clips what is drawn from now on to the surface's top-left pixel, or back to the whole surface.</summary>
    public void Rehearse(bool on)
    {
        Suspend();
        rehearsing = on;
        Resume();
    }

    /// <summary>Stops drawing onto the surface, so another target can be drawn into.</summary>
    public void Suspend()
    {
        Raylib.EndMode2D();
        Raylib.EndScissorMode();
    }

    /// <summary>Draws onto the surface again after <see cref="Suspend"/>.</summary>
    public void Resume()
    {
        Raylib.BeginScissorMode(surface.X, surface.Y, rehearsing ? 1 : surface.Width, rehearsing ? 1 : surface.Height);
        Raylib.BeginMode2D(new Camera2D { Offset = new(surface.X, surface.Y), Zoom = 1f });
    }

    /// <summary>Ends drawing onto the surface.</summary>
    public void End() => Suspend();
}
