namespace Brewdrop.Platform;

/// <summary>
/// Whether the game's window or app has the input focus. The host sets it; a full-screen video on a phone
/// takes the focus away, so rewards wait here until the player is back.
/// </summary>
public static class ApplicationFocus
{
    /// <summary>True while the game has the focus; a game starts focused.</summary>
    public static bool HasFocus { get; private set; } = true;

    /// <summary>Raised with the new state each time the focus comes or goes.</summary>
    public static event Action<bool>? Changed;

    /// <summary>The host reports the focus; only a change is passed on.</summary>
    public static void Set(bool hasFocus)
    {
        if (HasFocus == hasFocus)
        {
            return;
        }

        HasFocus = hasFocus;
        Changed?.Invoke(hasFocus);
    }
}
