using System.Numerics;
using Brewdrop.Desktop.Contracts;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Desktop.Windowing;

/// <summary>
/// Turns the main button and the pointer's position into the UI's pointer calls in surface pixels. Every press
/// and release of a frame is passed on in order, so a tap shorter than a frame still clicks. A press starts only
/// on the surface; once pressed, moves and the release are passed on wherever they happen, so a drag always ends.
/// </summary>
internal sealed class PointerBridge(UiEventSystem ui)
{
    private readonly List<bool> sampledChange = new(1);
    private bool pressed;
    private bool wasDown;
    private Vector2? last;

    /// <summary>Feeds one frame's button state as sampled at the frame: for hosts that only know the state.</summary>
    public void Update(Vector2 window, bool buttonDown, SurfaceRect surface)
    {
        sampledChange.Clear();
        if (buttonDown != wasDown)
        {
            sampledChange.Add(buttonDown);
        }

        Update(window, sampledChange, surface);
    }

    /// <summary>Feeds one frame's pointer position and the button's changes since the last frame, in order (true: pressed).</summary>
    public void Update(Vector2 window, IReadOnlyList<bool> buttonChanges, SurfaceRect surface)
    {
        var point = surface.ToSurface(window);
        var moved = last != point;
        last = point;
        if (buttonChanges.Count == 0)
        {
            if (moved && (pressed || surface.Contains(window)))
            {
                ui.PointerMove(point);
            }

            return;
        }

        foreach (var down in buttonChanges)
        {
            wasDown = down;
            if (down && !pressed && surface.Contains(window))
            {
                pressed = true;
                ui.PointerDown(point);
            }
            else if (!down && pressed)
            {
                pressed = false;
                ui.PointerUp(point);
            }
        }
    }
}
