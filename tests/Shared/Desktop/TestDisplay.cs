namespace Brewdrop.Testing.Desktop;

/// <summary>The X display that the tests opening a window need, their own or a game's.</summary>
internal static class TestDisplay
{
    /// <summary>Skips the test on a machine without an X display, saying how to include it.</summary>
    public static void Require() => Skip.If(
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
        "Needs an X display for the window; run the tests under xvfb-run -s \"-screen 0 1280x1024x24\" to include it.");
}
