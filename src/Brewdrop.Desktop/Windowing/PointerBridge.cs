using System.Numerics;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Desktop.Windowing;

/// <summary>
/// Turns the mouse, sampled once a frame, into the UI's pointer calls in surface pixels. A press starts only
/// when the button goes down on the surface; once pressed, moves and the release are passed on wherever they happen, so a drag always ends.
/// </summary>
internal sealed class PointerBridge(UiEventSystem ui)
{
    private bool pressed;
    private bool wasDown;
    private Vector2? last;

    /// <summary>Feeds one frame's mouse state: its window position and whether the main button is down.</summary>
    public void Update(Vector2 window, bool buttonDown, SurfaceRect surface)
    {
        var point = surface.ToSurface(window);
        var moved = last != point;
        var wentDown = buttonDown && !wasDown;
        last = point;
        wasDown = buttonDown;
        if (wentDown && surface.Contains(window))
        {
            pressed = true;
            ui.PointerDown(point);
        }
        else if (pressed && !buttonDown)
        {
            pressed = false;
            ui.PointerUp(point);
        }
        else if (moved && (pressed || surface.Contains(window)))
        {
            ui.PointerMove(point);
        }
    }
}
