namespace Brewdrop.Desktop.Tests.Hosting;

public class ProgramTests
{
    [Fact]
    public void A_bad_line_exits_with_code_2_and_says_why_on_standard_error()
    {
        using var output = new StringWriter();
        using var error = new StringWriter();

        var code = Program.Run(["--seconds", "never"], output, error);

        Assert.Equal(Program.BadCommandLine, code);
        Assert.Equal("", output.ToString());
        Assert.Contains("--seconds needs a number of seconds, not 'never'", error.ToString(), StringComparison.Ordinal);
        Assert.Contains("--help", error.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Help_prints_every_option_and_exits_0()
    {
        using var output = new StringWriter();
        using var error = new StringWriter();

        Assert.Equal(0, Program.Run(["--help"], output, error));

        foreach (var option in (string[])["--headless", "--autoplay", "--seed", "--seconds", "--screenshot", "--after", "--scene", "--size", "--click"])
        {
            Assert.Contains(option, output.ToString(), StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData("showcase", 1f, "showcase: 60 frames")]
    [InlineData("showcase", 0.5f, "showcase: 30 frames")]
    [InlineData("lineup", 2f, "lineup: ")]
    public void A_headless_run_steps_fixed_frames_then_prints_the_summary_alone(string scene, float seconds, string summary)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();

        var code = Program.Run(["--headless", "--scene", scene, "--seed", "5", "--seconds", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture)], output, error);

        Assert.Equal(0, code);
        var line = Assert.Single(output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith(summary, line, StringComparison.Ordinal);
        Assert.Contains("seed 5", error.ToString(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("under a file")]
    [InlineData("a folder")]
    public void A_screenshot_path_that_cannot_be_written_exits_with_code_2_before_the_run(string where)
    {
        var folder = Directory.CreateTempSubdirectory("brewdrop-shot-").FullName;
        try
        {
            var blocker = Path.Combine(folder, "blocker");
            File.WriteAllText(blocker, "a file, not a folder");
            var path = where == "a folder" ? folder : Path.Combine(blocker, "shot.png");
            using var output = new StringWriter();
            using var error = new StringWriter();

            var code = Program.Run(["--screenshot", path, "--after", "30"], output, error);

            Assert.Equal(Program.BadCommandLine, code);
            Assert.Equal("", output.ToString());
            Assert.Contains($"--screenshot {path}: ", error.ToString(), StringComparison.Ordinal);
            Assert.DoesNotContain("   at ", error.ToString(), StringComparison.Ordinal);
            Assert.Equal("a file, not a folder", File.ReadAllText(blocker));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(null)]
    [InlineData(":4171")]
    public void A_windowed_start_with_no_display_exits_with_its_own_message(string? display)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var start = new System.Diagnostics.ProcessStartInfo("dotnet")
        {
            ArgumentList = { typeof(Program).Assembly.Location, "--seconds", "1" },
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display != null)
        {
            start.Environment["DISPLAY"] = display;
        }

        using var game = System.Diagnostics.Process.Start(start)!;
        var error = game.StandardError.ReadToEnd();
        game.WaitForExit();

        Assert.Equal(Program.NoDisplay, game.ExitCode);
        Assert.Contains("no display to open the window on", error, StringComparison.Ordinal);
        Assert.Contains("--headless", error, StringComparison.Ordinal);
    }
}
