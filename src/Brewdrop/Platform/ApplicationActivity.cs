
namespace Brewdrop.Platform;

/// <summary>
/// Whether the app is in front of the player. The host reports its window (focused, minimised); a full-screen
/// video reports that it covers the app, as it does on a phone. The app is paused whenever it is not in
/// front, and the focus flag follows. One belongs to each scene of the game; the composition hands it out.
/// </summary>
public sealed class ApplicationActivity
{
    private bool windowFocused = true;
    private bool windowMinimised;
    private bool covered;

    /// <summary>Whether the app has the focus, which follows the pause.</summary>
    public ApplicationFocus Focus { get; } = new();

    /// <summary>True while the app is paused: its window minimised or unfocused, or a video over it.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Raised with true when the app pauses and false when it resumes.</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>The host reports its window's state.</summary>
    public void SetWindow(bool focused, bool minimised)
    {
        windowFocused = focused;
        windowMinimised = minimised;
        Update();
    }

    /// <summary>A full-screen video starts or stops covering the app.</summary>
    public void SetCovered(bool isCovered)
    {
        covered = isCovered;
        Update();
    }

    private void Update()
    {
        var paused = !windowFocused || windowMinimised || covered;
        Focus.Set(!paused);
        if (paused == IsPaused)
        {
            return;
        }

        IsPaused = paused;
        PauseChanged?.Invoke(paused);
    }
}
