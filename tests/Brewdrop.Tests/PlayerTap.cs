using Brewdrop.Engine.Ui;

namespace Brewdrop.Tests;

/// <summary>
/// A tap as a player makes it: on the middle of a button, once the panel it stands on has come in (a panel
/// takes no press while it arrives), pressed and released before the frame that handles both.
/// </summary>
internal static class PlayerTap
{
    // Longer than any panel's arrival, short enough to fail fast when a button never becomes pressable.
    private const int MaxWaitFrames = 120;

    /// <summary>Steps frames with the stage's own step until the button's panel has arrived, then taps it and steps once more.</summary>
    public static void On(UiButton button, Action step)
    {
        for (var waited = 0; !CanvasGroup.HasArrived(button.GameObject); waited++)
        {
            Assert.True(waited < MaxWaitFrames, $"'{button.GameObject.Name}' never came in to take a tap.");
            step();
        }

        var (topLeft, size) = button.GetComponent<UiRect>()!.ScreenRect;
        var middle = topLeft + (size / 2f);
        var ui = button.Scene.Ui;
        ui.PointerDown(middle);
        ui.PointerUp(middle);
        step();
    }
}
