/*
 * Checks that probing an X display either reports no problem or says which display failed and why.
 * The first test needs no display, the second uses the one named by DISPLAY, and the last hammers
 * the test display with connections opened one after another.
 */
using Brewdrop.Desktop.Windowing;
using Brewdrop.Testing.Desktop;

namespace Brewdrop.Desktop.Tests.Windowing;

public sealed class DisplayProbeTests
{
    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData("", "DISPLAY is not set")]
    [InlineData(":4171", "cannot connect to X display ':4171'")]
    [InlineData("not a display", "cannot connect to X display 'not a display'")]
    public void A_display_that_cannot_be_reached_is_named_in_the_problem(string? display, string problem)
    {
        using var probe = DisplayProbe.OfX(display);

        Assert.Contains(problem, probe.Problem, StringComparison.Ordinal);
    }

    [Fact]
    public void The_display_the_tests_run_under_is_reachable()
    {
        // Off Linux, or with DISPLAY unset or empty, there is nothing to reach and the test passes
        // without checking.
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 } display)
        {
            return;
        }

        using var probe = DisplayProbe.OfX(display);

        Assert.Null(probe.Problem);
    }

    // With nothing else on it, an X server resets as each connection closes and drops one made meanwhile: some tenth
    // of these would find no display.
    [SkippableFact]
    public void The_test_display_takes_every_connection_made_right_after_another_closed()
    {
        TestDisplay.Require();

        var refused = 0;
        for (var i = 0; i < 300; i++)
        {
            // The probe is disposed at the end of each turn, so the next connection is made right
            // after this one closed. Refusals are counted rather than asserted at once, so a
            // failure shows how many there were.
            using var probe = DisplayProbe.OfThisProcess();
            refused += probe.Problem == null ? 0 : 1;
        }

        Assert.Equal(0, refused);
    }
}
