/*
 * Tests the program from its command line inwards: exit codes, what goes to standard output and
 * what to standard error. Most tests call `Program.Run` in process with two string writers, which
 * lets them check each stream by itself. Those that need a window start, or a bot game with
 * statics of its own, launch the game through `GameProcess` and read its exit code and output once
 * it has ended. Several tests check that links and their tokens do not turn up in messages.
 */
using System.Security.Cryptography;
using System.Text;
using Brewdrop.Engine.Diagnostics;
using Brewdrop.Platform.Deployment;
using Brewdrop.Samples;
using Brewdrop.Testing.Desktop;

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

    /// <summary>
    /// `Link` carries this same text percent-encoded, with `%2B` for the plus and `%3D` for each
    /// equals sign. The tests search for slices without those characters, which read alike in both
    /// forms.
    /// </summary>
    private const string Cipher = "s+O6DHNY2t1cTovJsMRENA==";
    private const string Link = "kavelgame://?my_user_id=42&token=s%2BO6DHNY2t1cTovJsMRENA%3D%3D&id_game=7&life=4&zantik=1250&high_score=3100";

    /// <summary>
    /// A link, or a token by itself, put where the parser takes none: after another option, as the
    /// value of a number, size, scene or click, behind a space or an invisible character, given
    /// twice, or glued to two dashes. Each line must be refused, and its refusal is what could
    /// quote the link back.
    /// </summary>
    public static TheoryData<string[]> LinesWithALinkWhereNoneGoes => new()
    {
        { ["--headless", Link] },
        { ["--seed", Link] },
        { [" " + Link] },
        { ["\uFEFF" + Link] },
        { ["\u001b]0;" + Link + "\u0007"] },
        { [Link, Link] },
        { ["--" + Link] },
        { ["--seconds", Link] },
        { ["--size", Link] },
        { ["--scene", Link] },
        { ["--click", Link] },
        { ["--force-effect", Link] },
        { ["--screenshot", "s.png", "--after", Link] },
        { ["--seed", "token=" + Cipher] },
        { ["--seed", "7&TOKEN=" + Cipher] },
        { ["--seed", "https://zuvo.example/?t=" + Cipher] },
    };

    [Theory]
    [MemberData(nameof(LinesWithALinkWhereNoneGoes))]
    public void A_rejected_line_never_echoes_a_link_or_its_token_and_no_control_character(string[] args)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();

        var code = Program.Run(args, output, error);

        Assert.Equal(Program.BadCommandLine, code);
        Assert.Equal("", output.ToString());
        var message = error.ToString();
        // The search leaves out the scheme's first letters because a message may show a short
        // start of a rejected link. `kave…` passes this check, while one that runs on to
        // `kavelgame` fails.
        Assert.DoesNotContain("elgame", message, StringComparison.Ordinal);
        // Two separate slices, `O6DHNY2t` and `TovJsMRE`, are looked for, so a message that shows
        // just one part of the token is caught as well.
        Assert.DoesNotContain(Cipher[2..10], message, StringComparison.Ordinal);
        Assert.DoesNotContain(Cipher[12..20], message, StringComparison.Ordinal);
        // Line ends are control characters too, so they are removed first; what is left must hold
        // none, such as the escape and bell in one of the rows.
        Assert.DoesNotContain(message.ReplaceLineEndings(""), char.IsControl);
    }

    [Fact]
    public void A_screenshot_path_that_holds_a_link_is_refused_without_echoing_it()
    {
        using var folder = new ScratchFolder("shot");
        // A file name longer than any file system takes, so the system's refusal quotes the whole path.
        var path = Path.Combine(folder.Path, "kavelgame://?token=" + Cipher + new string('S', 300));
        using var output = new StringWriter();
        using var error = new StringWriter();

        var code = Program.Run(["--screenshot", path, "--after", "1"], output, error);

        Assert.Equal(Program.BadCommandLine, code);
        Assert.Contains("cannot be written", error.ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain(Cipher[2..10], error.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Help_prints_every_option_and_exits_0()
    {
        using var output = new StringWriter();
        using var error = new StringWriter();

        Assert.Equal(0, Program.Run(["--help"], output, error));

        // The last entry is no option but a prefix that the help text must mention as well.
        foreach (var option in (string[])["--headless", "--autoplay", "--seed", "--seconds", "--screenshot", "--after", "--scene", "--size", "--click", "--link", "--register-scheme", "--unregister-scheme", "BREWDROP_"])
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

        // The invariant culture writes 0.5 with a point; a culture with a decimal comma would pass
        // `0,5` to the parser.
        var code = Program.Run(["--headless", "--scene", scene, "--seed", "5", "--seconds", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture)], output, error, SampleScenes.All);

        Assert.Equal(0, code);
        // One line in all of standard output means that nothing but the summary is printed there;
        // the seed is reported on standard error.
        var line = Assert.Single(output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith(summary, line, StringComparison.Ordinal);
        Assert.Contains("seed 5", error.ToString(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("under a file")]
    [InlineData("a folder")]
    public void A_screenshot_path_that_cannot_be_written_exits_with_code_2_before_the_run(string where)
    {
        using var folder = new ScratchFolder("shot");
        var blocker = Path.Combine(folder.Path, "blocker");
        File.WriteAllText(blocker, "a file, not a folder");
        // Both paths fail for a different reason: one names an existing folder, the other needs a
        // folder where `blocker` is already a file.
        var path = where == "a folder" ? folder.Path : Path.Combine(blocker, "shot.png");
        using var output = new StringWriter();
        using var error = new StringWriter();

        var code = Program.Run(["--screenshot", path, "--after", "30"], output, error);

        Assert.Equal(Program.BadCommandLine, code);
        Assert.Equal("", output.ToString());
        Assert.Contains($"--screenshot {path}: ", error.ToString(), StringComparison.Ordinal);
        // Stack trace lines in .NET begin with this text, so its absence shows that the player
        // gets a message and not a raw exception.
        Assert.DoesNotContain("   at ", error.ToString(), StringComparison.Ordinal);
        Assert.Equal("a file, not a folder", File.ReadAllText(blocker));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(":4171")]
    public void A_windowed_start_with_no_display_exits_with_its_own_message(string? display)
    {
        // On other systems the test passes without checking anything, as the two display variables
        // set below belong to Linux desktops.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        using var game = new GameProcess(new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null }, "--seconds", "1");

        Assert.Equal(Program.NoDisplay, game.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Contains("no display to open the window on", game.Error, StringComparison.Ordinal);
        Assert.Contains("--headless", game.Error, StringComparison.Ordinal);
    }

    // These run the game as a process of its own: its statics are its own, whatever else the tests run meanwhile.
    [Theory]
    [InlineData("&high_score=3100", "session online")]
    [InlineData("", "session none")]
    public void A_headless_bot_plays_the_session_its_link_gives_and_never_goes_offline(string highScore, string session)
    {
        using var error = new StringWriter();
        var key = DeploymentSettingsLoader.Load(Path.Combine(AppContext.BaseDirectory, DeploymentSettingsLoader.FileName), new Dictionary<string, string?>(), new Log(LogLevel.Warn, error)).linkTokenKey;
        // Base64 may contain plus, slash and equals signs, so the token is escaped to survive as
        // one query value. The row without `high_score` leaves the link incomplete, and the run
        // must then report no session rather than an offline one.
        var link = "kavelgame://?my_user_id=42&id_game=7&life=4&zantik=1250" + highScore + "&token=" + Uri.EscapeDataString(MintToken("player-token", key));

        using var game = new GameProcess(new Dictionary<string, string?>(), "--link", link, "--headless", "--autoplay", "--seed", "4", "--seconds", "20");

        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.EndsWith(", " + session, game.Output.Trim(), StringComparison.Ordinal);
        Assert.DoesNotContain("player-token", game.Output + game.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_headless_bot_without_a_link_plays_offline()
    {
        using var game = new GameProcess(new Dictionary<string, string?>(), "--headless", "--autoplay", "--seed", "4", "--seconds", "20");

        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.EndsWith(", session offline", game.Output.Trim(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Encrypts the token with AES in CBC mode and encodes it as Base64. Zero padding fills the
    /// last block, so the 12 bytes of `player-token` become 16, which give 24 Base64 characters.
    /// The key's ASCII bytes must number 16, 24 or 32, or setting the key throws.
    /// </summary>
    private static string MintToken(string token, string key)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.ASCII.GetBytes(key);
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.ASCII.GetBytes(token), new byte[16], PaddingMode.Zeros));
    }
}
