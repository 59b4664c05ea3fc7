/*
 * Checks how command-line arguments become options: the defaults, each option's effect, and the
 * exact message for a refused one. The parser is called directly, so no server starts and no file
 * is opened. Theories write a command line as one text and split it at spaces, so a value in them
 * can't contain a space.
 */
namespace Brewdrop.PlatformServer.Tests;

public sealed class ServerOptionsTests
{
    [Fact]
    public void The_command_line_serves_on_loopback_or_mints_a_link()
    {
        Assert.Equal("http://127.0.0.1:5178", ServerOptions.Parse([]).Urls);
        Assert.Equal("http://127.0.0.1:6000", ServerOptions.Parse(["--port", "6000"]).Urls);
        var link = ServerOptions.Parse(["link", "--player", "3", "--open", "--db", "/tmp/x.db"]);
        Assert.Equal((3, true, "/tmp/x.db"), (link.LinkPlayer, link.OpenLink, link.DatabasePath));
    }

    /// <summary>
    /// A null value means the option is passed alone. The refusals include https even on loopback,
    /// --open without the link command, and link without a player.
    /// </summary>
    [Theory]
    [InlineData("--urls", "http://0.0.0.0:5178")]
    [InlineData("--urls", "http://example.com:5178")]
    [InlineData("--urls", "https://127.0.0.1:5178")]
    [InlineData("--port", "70000")]
    [InlineData("--open", null)]
    [InlineData("link", null)]
    [InlineData("--replay-cooldown", "-4")]
    public void Anything_but_a_loopback_address_or_a_sound_value_is_refused(string option, string? value)
    {
        string[] args = value == null ? [option] : [option, value];

        // Assert.Throws wants exactly ArgumentException; a derived type such as
        // ArgumentOutOfRangeException would fail.
        Assert.Throws<ArgumentException>(() => ServerOptions.Parse(args));
    }

    [Fact]
    public void By_default_it_serves_the_shipped_address_from_the_user_s_data_folder_with_a_two_minute_cooldown()
    {
        var options = ServerOptions.Parse([]);

        var data = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        // No player and no flags means the program serves instead of printing a link.
        Assert.Equal((Path.Combine(data, "Brewdrop", "platform.db"), 120, null, false, false), (options.DatabasePath, options.ReplayCooldownSeconds, options.LinkPlayer, options.OpenLink, options.ShowHelp));
    }

    /// <summary>
    /// Both ends of the port range are allowed, with 0 leaving the choice to the system. Several
    /// addresses are kept as one text, separated by semicolons, and a cooldown of 0 is valid.
    /// </summary>
    [Theory]
    [InlineData("--help", "http://127.0.0.1:5178", 120, true)]
    [InlineData("-h", "http://127.0.0.1:5178", 120, true)]
    [InlineData("--port 65535", "http://127.0.0.1:65535", 120, false)]
    [InlineData("--port 0", "http://127.0.0.1:0", 120, false)]
    [InlineData("--urls http://127.0.0.1:7000;http://localhost:7001", "http://127.0.0.1:7000;http://localhost:7001", 120, false)]
    [InlineData("--replay-cooldown 0", "http://127.0.0.1:5178", 0, false)]
    [InlineData("--replay-cooldown 30 --port 6000", "http://127.0.0.1:6000", 30, false)]
    public void Each_option_sets_what_it_names(string line, string urls, int cooldown, bool help)
    {
        var options = ServerOptions.Parse(line.Split(' '));

        Assert.Equal((urls, cooldown, help), (options.Urls, options.ReplayCooldownSeconds, options.ShowHelp));
    }

    /// <summary>
    /// A value may start with a dash, so -1 is judged as a port and not as a missing value. In a
    /// list of addresses each is checked, and the message names the one at fault, here the second.
    /// </summary>
    [Theory]
    [InlineData("--port 65536", "--port needs a port from 0 to 65535, not 65536.")]
    [InlineData("--port -1", "--port needs a port from 0 to 65535, not -1.")]
    [InlineData("--port", "--port needs a value.")]
    [InlineData("link --player 0", "--player needs a whole number, not 0.")]
    [InlineData("link --player two", "--player needs a whole number, not two.")]
    [InlineData("--replay-cooldown 1.5", "--replay-cooldown needs a whole number, not 1.5.")]
    [InlineData("--urls http://127.0.0.1:7000;http://192.0.2.1:7001", "--urls takes http addresses on this machine (127.0.0.1), not http://192.0.2.1:7001.")]
    [InlineData("--urls not-an-address", "--urls takes http addresses on this machine (127.0.0.1), not not-an-address.")]
    [InlineData("--verbose", "Unknown option --verbose.")]
    public void A_refused_option_says_what_was_wrong(string line, string message)
    {
        // The match is exact, so the exception must carry no parameter name: .NET would append it
        // to the message.
        Assert.Equal(message, Assert.Throws<ArgumentException>(() => ServerOptions.Parse(line.Split(' '))).Message);
    }
}
