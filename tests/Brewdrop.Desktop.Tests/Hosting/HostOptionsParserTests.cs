/*
 * Pins down the command line grammar of the desktop host: which lines parse and to what options,
 * and which are refused and with what words. Two tables drive most of it, one pairing arguments
 * with the expected `HostOptions`, the other pairing them with a fragment of the error message.
 * The remaining tests cover what a table row shows badly: the scene list given by the caller,
 * repeated clicks, the default length of a headless run and the shortening of huge arguments in
 * messages.
 */
using System.Numerics;
using Brewdrop.Desktop.Hosting;
using Brewdrop.Samples;

namespace Brewdrop.Desktop.Tests.Hosting;

public class HostOptionsParserTests
{
    /// <summary>
    /// Each expected value names just the options that differ from the defaults, so a row also
    /// shows that the line set nothing else. A value may follow its option as the next argument or
    /// after an equals sign. Help wins over the rest of the line: `--seed 9 --help` drops the seed,
    /// and `--bogus -h` is not refused for its unknown option. `--scene game` equals the default
    /// options.
    /// </summary>
    public static TheoryData<string[], HostOptions> GoodLines => new()
    {
        { [], new HostOptions() },
        { ["--headless"], new HostOptions { Headless = true } },
        { ["--headless", "--autoplay", "--seed", "42", "--seconds", "30"], new HostOptions { Headless = true, Autoplay = true, Seed = 42, Seconds = 30f } },
        { ["--seed=-7", "--seconds=0.5"], new HostOptions { Seed = -7, Seconds = 0.5f } },
        { ["--screenshot", "/tmp/a b/shot.png", "--after", "2"], new HostOptions { ScreenshotPath = "/tmp/a b/shot.png", ScreenshotAfter = 2f } },
        { ["--screenshot", "shot.png", "--after", "0"], new HostOptions { ScreenshotPath = "shot.png", ScreenshotAfter = 0f } },
        { ["--screenshot", "s.png", "--after", "1.5", "--seconds", "1.5"], new HostOptions { ScreenshotPath = "s.png", ScreenshotAfter = 1.5f, Seconds = 1.5f } },
        { ["--scene", "showcase", "--size", "1080x1920"], new HostOptions { Scene = SampleScenes.Showcase, WindowSize = (1080, 1920) } },
        { ["--scene", "lineup"], new HostOptions { Scene = SampleScenes.Lineup } },
        { ["--scene", "stress", "--frame-stats"], new HostOptions { Scene = SampleScenes.Stress, FrameStats = true } },
        { ["--scene", "game"], new HostOptions() },
        { ["--force-effect", "gravity"], new HostOptions { ForcedEffect = Board.EffectType.Gravity } },
        { ["--force-effect=AttractNearest"], new HostOptions { ForcedEffect = Board.EffectType.AttractNearest } },
        { ["--seed", "9", "--help"], new HostOptions { ShowHelp = true } },
        { ["--bogus", "-h"], new HostOptions { ShowHelp = true } },
        { ["kavelgame://?my_user_id=1&token=a+b"], new HostOptions { Link = "kavelgame://?my_user_id=1&token=a+b" } },
        { ["kavelgame://?a=1", "--headless", "--autoplay"], new HostOptions { Link = "kavelgame://?a=1", Headless = true, Autoplay = true } },
        { ["--headless", "--link", "kavelgame://?a=1"], new HostOptions { Link = "kavelgame://?a=1", Headless = true } },
        { ["--link=https://elsewhere.example/?a=1"], new HostOptions { Link = "https://elsewhere.example/?a=1" } },
        { ["--register-scheme"], new HostOptions { RegisterScheme = true } },
        { ["--unregister-scheme"], new HostOptions { UnregisterScheme = true } },
        { ["--autoplay", "--sound-log", "/tmp/sounds.log"], new HostOptions { Autoplay = true, SoundLogPath = "/tmp/sounds.log" } },
        { ["--log-level", "debug"], new HostOptions { LogLevel = Engine.Diagnostics.LogLevel.Debug } },
        { ["--headless", "--log-level=error"], new HostOptions { Headless = true, LogLevel = Engine.Diagnostics.LogLevel.Error } },
        { ["--write-icons", "out/icons"], new HostOptions { IconFolder = "out/icons" } },
    };

    /// <summary>
    /// The sample scenes are passed in because the parser knows just 'game' without them, and rows
    /// such as `--scene stress` would be refused.
    /// </summary>
    [Theory]
    [MemberData(nameof(GoodLines))]
    public void Reads_good_lines(string[] args, HostOptions expected) =>
        Assert.Equal(expected, HostOptionsParser.Parse(args, SampleScenes.All));

    [Theory]
    [InlineData(new[] { "--fast" }, "unknown option --fast")]
    [InlineData(new[] { "--force-effect", "Lightning" }, "--force-effect needs one of")]
    [InlineData(new[] { "--force-effect", "5" }, "--force-effect needs one of")]
    [InlineData(new[] { "play" }, "unexpected argument 'play'")]
    [InlineData(new[] { "--headless", "kavelgame://?a=1" }, "unexpected argument 'kave… (16 chars)'")]
    [InlineData(new[] { "kavelgame://?a=1", "--link", "kavelgame://?a=2" }, "--link is given more than once")]
    [InlineData(new[] { "--link", "" }, "--link needs a link")]
    [InlineData(new[] { "--register-scheme", "--unregister-scheme" }, "cannot be used together")]
    [InlineData(new[] { "--register-scheme=yes" }, "takes no value")]
    [InlineData(new[] { "--write-icons", " " }, "--write-icons needs a folder")]
    [InlineData(new[] { "--write-icons", "icons", "--headless" }, "--write-icons only writes the icons")]
    [InlineData(new[] { "--seed" }, "--seed needs a value")]
    [InlineData(new[] { "--seed", "--headless" }, "--seed needs a value")]
    [InlineData(new[] { "--seed", "1.5" }, "whole number")]
    [InlineData(new[] { "--seed", "99999999999" }, "whole number")]
    [InlineData(new[] { "--seed", "1", "--seed", "2" }, "--seed is given more than once")]
    [InlineData(new[] { "--seconds", "0" }, "more than zero")]
    [InlineData(new[] { "--seconds", "-3" }, "more than zero")]
    [InlineData(new[] { "--seconds", "NaN" }, "number of seconds")]
    [InlineData(new[] { "--seconds", "soon" }, "number of seconds")]
    [InlineData(new[] { "--seconds", "1e38" }, "more than zero to 86400 seconds")]
    [InlineData(new[] { "--seconds", "86401" }, "more than zero to 86400 seconds")]
    [InlineData(new[] { "--screenshot", "s.png", "--after", "1e38" }, "zero to 86400 seconds")]
    [InlineData(new[] { "--click", "270,640@100000" }, "X,Y@SECONDS")]
    [InlineData(new[] { "--headless=yes" }, "--headless takes no value")]
    [InlineData(new[] { "--screenshot", "shot.png" }, "--screenshot needs --after")]
    [InlineData(new[] { "--after", "2" }, "--after only makes sense with --screenshot")]
    [InlineData(new[] { "--screenshot", " ", "--after", "1" }, "needs a file name")]
    [InlineData(new[] { "--headless", "--screenshot", "s.png", "--after", "1" }, "cannot be used with --headless")]
    [InlineData(new[] { "--headless", "--size", "800x600" }, "cannot be used with --headless")]
    [InlineData(new[] { "--screenshot", "s.png", "--after", "3", "--seconds", "2" }, "later than the end of the run")]
    [InlineData(new[] { "--size", "1080" }, "WIDTHxHEIGHT")]
    [InlineData(new[] { "--size", "10x10" }, "WIDTHxHEIGHT")]
    [InlineData(new[] { "--size", "-5x100" }, "WIDTHxHEIGHT")]
    [InlineData(new[] { "--scene", "menu" }, "'game', 'showcase', 'lineup', 'stress' or 'tiers'")]
    [InlineData(new[] { "--scene", "a\u001b[2J\r\nBrewdrop: b" }, "not 'a.[2J..Brewdrop: b'")]
    [InlineData(new[] { "--frame-stats=1" }, "--frame-stats takes no value")]
    [InlineData(new[] { "--headless", "--frame-stats" }, "cannot be used with --headless")]
    [InlineData(new[] { "--sound-log", " " }, "--sound-log needs a file name")]
    [InlineData(new[] { "--headless", "--sound-log", "s.log" }, "--headless and --screenshot runs are silent")]
    [InlineData(new[] { "--screenshot", "s.png", "--after", "1", "--sound-log", "s.log" }, "--headless and --screenshot runs are silent")]
    [InlineData(new[] { "--log-level", "loud" }, "'error', 'warn', 'info' or 'debug', not 'loud'")]
    [InlineData(new[] { "--click" }, "--click needs a value")]
    [InlineData(new[] { "--click", "270,640" }, "X,Y@SECONDS")]
    [InlineData(new[] { "--click", "270@6" }, "X,Y@SECONDS")]
    [InlineData(new[] { "--click", "270,640,1@6" }, "X,Y@SECONDS")]
    [InlineData(new[] { "--click", "-5,640@6" }, "X,Y@SECONDS")]
    [InlineData(new[] { "--click", "270,640@-1" }, "X,Y@SECONDS")]
    [InlineData(new[] { "--click", "270,640@soon" }, "X,Y@SECONDS")]
    [InlineData(new[] { "--click", "270,NaN@6" }, "X,Y@SECONDS")]
    [InlineData(new[] { "--click", "270,640@6@7" }, "X,Y@SECONDS")]
    [InlineData(new[] { "--click", "1e3,640@6" }, "X,Y@SECONDS")]
    [InlineData(new[] { "--click", "270,640@9", "--seconds", "5" }, "--click at 9 s is later than the end of the run")]
    public void Rejects_bad_lines_with_a_message_that_names_the_problem(string[] args, string message)
    {
        // `Assert.Throws` wants this exact exception type, so a stray `FormatException` or
        // `OverflowException` from reading a number, as with seed 99999999999, would fail the row.
        var error = Assert.Throws<HostOptionsException>(() => HostOptionsParser.Parse(args, SampleScenes.All));
        // Rows hold a fragment of the message, so the wording around it may change without
        // touching the table.
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_player_s_build_runs_only_the_game_and_says_where_the_sample_scenes_are()
    {
        // With no scene list passed, 'game' is the one accepted name and gives the default
        // options.
        Assert.Equal(new HostOptions(), HostOptionsParser.Parse(["--scene", "game"]));

        // The same name parses in the table above, where the sample scenes are passed, so the
        // refusal comes from the missing list and not from the name.
        var error = Assert.Throws<HostOptionsException>(() => HostOptionsParser.Parse(["--scene", "stress"]));

        Assert.Equal("--scene is 'game', not 'stress': the sample scenes run in the developer's build, samples/Brewdrop.Samples.", error.Message);
    }

    [Fact]
    public void Clicks_may_be_given_many_times_and_keep_their_order()
    {
        // The times run 7.5, 0, 7.5 and the last click repeats the first, so a parser that sorted
        // by time or dropped duplicates would fail. A seed stands between the clicks to show that
        // they need not be adjacent, and both ways of giving a value are mixed.
        var options = HostOptionsParser.Parse(["--click", "270,670@7.5", "--seed", "3", "--click=12.5,0@0", "--click", "270,670@7.5"]);

        Assert.Equal(
            [new ScheduledClick(new Vector2(270f, 670f), 7.5f), new ScheduledClick(new Vector2(12.5f, 0f), 0f), new ScheduledClick(new Vector2(270f, 670f), 7.5f)],
            options.Clicks);
        Assert.Equal(3, options.Seed);
        // Without `--click` the list is empty rather than null, so callers can loop over it
        // directly.
        Assert.Empty(HostOptionsParser.Parse(["--seed", "3"]).Clicks);
    }

    [Fact]
    public void A_headless_run_lasts_a_minute_unless_told()
    {
        // `HeadlessSeconds` falls back to the default when `--seconds` is absent; a given value
        // replaces it, as the next line shows.
        Assert.Equal(HostOptions.DefaultHeadlessSeconds, HostOptionsParser.Parse(["--headless"]).HeadlessSeconds);
        Assert.Equal(5f, HostOptionsParser.Parse(["--headless", "--seconds", "5"]).HeadlessSeconds);
    }

    /// <summary>
    /// Each option here reads its value in its own way, so each has its own message to keep short.
    /// The null row makes the huge text the option name itself, which takes the unknown option
    /// path.
    /// </summary>
    [Theory]
    [InlineData("--seed")]
    [InlineData("--size")]
    [InlineData("--click")]
    [InlineData("--scene")]
    [InlineData("--seconds")]
    [InlineData("--force-effect")]
    [InlineData(null)]
    public void A_huge_argument_is_cut_short_in_the_message(string? option)
    {
        var blob = new string('7', 131_072);
        string[] args = option == null ? ["--" + blob] : [option, blob];

        var bad = Assert.Throws<HostOptionsException>(() => HostOptionsParser.Parse(args));

        // The limit covers the whole message, so the quoted argument and the explanation around it
        // must fit in 400 characters together.
        Assert.InRange(bad.Message.Length, 1, 400);
        // The message still gives the full length: 131072 characters for a value, or 131074 when
        // the two dashes make the text an option name. The character class accepts either ending.
        Assert.Matches(@"… \(13107[24] characters\)", bad.Message);
    }
}
