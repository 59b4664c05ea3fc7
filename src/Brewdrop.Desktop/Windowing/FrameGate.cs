using System.Diagnostics;
using Brewdrop.Desktop.Contracts;
using Brewdrop.Desktop.Rendering;
using Brewdrop.Engine.Core;

namespace Brewdrop.Desktop.Windowing;

/// <summary>
/// Tells the window's loop, after each step, whether to draw the frame: it reads how the window stands, describes the
/// frame when it can be seen, and leaves the choice to a <see cref="RedrawPolicy"/>.
/// </summary>
internal sealed class FrameGate(Renderer renderer) : IDisposable
{
    private readonly WindowWatch watch = new();
    private readonly RedrawPolicy policy = new();
    private readonly long start = Stopwatch.GetTimestamp();

    /// <summary>Whether to draw this frame; when so, the renderer has described it.</summary>
    public bool ShouldDraw(Scene scene, SurfaceRect surface, bool input)
    {
        var window = watch.Read();
        var change = window.Visible ? renderer.Describe(scene, surface) : ScreenChange.None;
        return policy.Decide(Stopwatch.GetElapsedTime(start).TotalSeconds, window, input, scene.Clock.TimeScale == 0f, change);
    }

    /// <inheritdoc />
    public void Dispose() => watch.Dispose();
}
