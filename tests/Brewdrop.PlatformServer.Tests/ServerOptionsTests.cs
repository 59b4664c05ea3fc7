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

        Assert.Throws<ArgumentException>(() => ServerOptions.Parse(args));
    }
}
