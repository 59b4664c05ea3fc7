namespace Brewdrop.Desktop.Hosting;

/// <summary>
/// Plays the command line's clicks into a scene's UI as the simulated time reaches them: the pointer moves
/// there and goes down on that frame, and comes up on the next, as a quick tap would.
/// </summary>
internal sealed class ClickScript(IReadOnlyList<ScheduledClick> clicks)
{
    private readonly ScheduledClick[] pending = [.. clicks.OrderBy(c => c.Seconds)];
    private int next;
    private ScheduledClick? held;

    /// <summary>True once every click has been pressed and released.</summary>
    public bool IsDone => next == pending.Length && held == null;

    /// <summary>Feeds the pointer events due before the frame that starts at a simulated time.</summary>
    public void Feed(Engine.Ui.UiEventSystem ui, float simulatedSeconds)
    {
        ArgumentNullException.ThrowIfNull(ui);
        if (held is { } release)
        {
            ui.PointerUp(release.Point);
            held = null;
            return;
        }

        if (next < pending.Length && pending[next].Seconds <= simulatedSeconds + 1e-4f)
        {
            var click = pending[next++];
            ui.PointerMove(click.Point);
            ui.PointerDown(click.Point);
            held = click;
        }
    }
}
