
namespace Brewdrop.Platform;

/// <summary>
/// Whether the app is in front of the player. The host reports its window (focused, minimised); a full-screen
/// video reports that it covers the app, as it does on a phone. The app is paused whenever it is not in
/// front, and the focus flag follows.
/// </summary>
public static class ApplicationActivity
{
    private static bool windowFocused = true;
    private static bool windowMinimised;
    private static bool covered;

    /// <summary>True while the app is paused: its window minimised or unfocused, or a video over it.</summary>
    public static bool IsPaused { get; private set; }

    /// <summary>Raised with true when the app pauses and false when it resumes.</summary>
    public static event Action<bool>? PauseChanged;

    /// <summary>The host reports its window's state.</summary>
    public static void SetWindow(bool focused, bool minimised)
    {
        windowFocused = focused;
        windowMinimised = minimised;
        Update();
    }

    /// <summary>A full-screen video starts or stops covering the app.</summary>
    public static void SetCovered(bool isCovered)
    {
        covered = isCovered;
        Update();
    }

    /// <summary>Back to a focused window with nothing over it, for a fresh run of the game.</summary>
    public static void Reset()
    {
        windowFocused = true;
        windowMinimised = false;
        covered = false;
        Update();
    }

    private static void Update()
    {
        var paused = !windowFocused || windowMinimised || covered;
        ApplicationFocus.Set(!paused);
        if (paused == IsPaused)
        {
            return;
        }

        IsPaused = paused;
        PauseChanged?.Invoke(paused);
    }
}
