using Brewdrop.Desktop.Rendering;

namespace Brewdrop.Desktop.Windowing;

/// <summary>
/// Decides frame by frame whether the window is drawn; the scene is stepped either way. A hidden window is never
/// drawn; input, or a window laid bare, resized, shown again or gaining or losing the focus, is drawn at once.
/// Otherwise only a frame that would look different is drawn. A focused window shows a sudden change at once, and a
/// gradual one (slow motion, art on its own clock) at once too while the player is at it, at a low rate on a still
/// screen, lower once it has been left alone a while and lower still while the game is paused; an unfocused window
/// shows every change at that lowest rate. A change after a rest is drawn at once, one held back when its rate allows.
/// </summary>
internal sealed class RedrawPolicy
{
    /// <summary>Seconds after the last input during which the player counts as at it.</summary>
    public const double AtItSeconds = 2;

    /// <summary>The fewest seconds between two frames of gradual change on a focused window's still screen.</summary>
    public const double StillSeconds = 1.0 / 10;

    /// <summary>Seconds without input after which a still screen counts as left alone.</summary>
    public const double LeftAloneSeconds = 10;

    /// <summary>The fewest seconds between two frames of gradual change on a still screen left alone.</summary>
    public const double LeftAloneFrameSeconds = 1.0 / 5;

    /// <summary>The fewest seconds between two frames of gradual change while the game is paused, or of any change in an unfocused window.</summary>
    public const double QuietSeconds = 2;

    private double lastDrawn = double.NegativeInfinity;
    private double lastInput = double.NegativeInfinity;
    private WindowPresence last;

    /// <summary>Whether to draw the frame of a moment, counting it as drawn when so.</summary>
    /// <param name="now">The moment, in seconds on any steady clock.</param>
    /// <param name="window">How the window stands.</param>
    /// <param name="input">The pointer, a key or a button did something this frame.</param>
    /// <param name="paused">The game's clock stands still (its time scale is 0).</param>
    /// <param name="change">How the frame differs from the one last drawn and the one before; anything for a hidden window.</param>
    public bool Decide(double now, WindowPresence window, bool input, bool paused, ScreenChange change)
    {
        var woken = input || window.Exposed || (window.Visible && !last.Visible) || window.Focused != last.Focused;
        last = window;
        if (input)
        {
            lastInput = now;
        }

        if (!window.Visible)
        {
            return false;
        }

        if (!woken && (!change.Any || now - lastDrawn < Gap(now, window.Focused, paused, change.Sudden)))
        {
            return false;
        }

        lastDrawn = now;
        return true;
    }

    private double Gap(double now, bool focused, bool paused, bool sudden)
    {
        if (!focused)
        {
            return QuietSeconds;
        }

        var sinceInput = now - lastInput;
        if (sudden || sinceInput < AtItSeconds)
        {
            return 0;
        }

        return paused ? QuietSeconds : sinceInput < LeftAloneSeconds ? StillSeconds : LeftAloneFrameSeconds;
    }
}
