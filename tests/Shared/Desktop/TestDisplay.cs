using Brewdrop.Desktop.Windowing;

namespace Brewdrop.Testing.Desktop;

/// <summary>
/// The X display that the tests opening a window need, their own or a game's. The first test that asks connects to it
/// and keeps that connection for the test process's life: an X server resets itself each time its last client leaves
/// and drops a connection made meanwhile, so windows opened one after another, with nothing else on the display, would
/// now and then find no display; raylib then goes on setting up its drawing through the OpenGL functions it loaded for
/// the window before, from a library unloaded with that window, and the process dies. With this connection there, the
/// server is never without a client while the tests run.
/// </summary>
internal static class TestDisplay
{
    private static readonly Lazy<DisplayProbe> Held = new(Connect);

    /// <summary>Skips the test on a machine without an X display, saying how to include it; fails it when the display cannot be reached.</summary>
    public static void Require()
    {
        Skip.If(
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "Needs an X display for the window; run the tests under xvfb-run -s \"-screen 0 1280x1024x24\" to include it.");
        Assert.True(Held.Value.Problem == null, Held.Value.Problem);
    }

    // A connection the server dropped while it reset is followed by one it takes: it has reset by the time it drops one.
    private static DisplayProbe Connect()
    {
        var probe = DisplayProbe.OfThisProcess();
        if (probe.Problem == null)
        {
            return probe;
        }

        probe.Dispose();
        return DisplayProbe.OfThisProcess();
    }
}
