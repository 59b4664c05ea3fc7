using System.Diagnostics;
using Brewdrop.Desktop.Platform;
using Brewdrop.Engine.Diagnostics;

namespace Brewdrop.Desktop.Tests.Platform;

public class SystemLinkOpenerTests
{
    [Theory]
    [InlineData("https://zuvo.app/privacy", "https://zuvo.app/privacy")]
    [InlineData("http://zuvo.app", "http://zuvo.app/")]
    [InlineData("HTTPS://Zuvo.App/Privacy?lang=fr#top", "https://zuvo.app/Privacy?lang=fr#top")]
    [InlineData("https://zuvo.app/a%20b", "https://zuvo.app/a%20b")]
    public void Opens_web_addresses_with_the_system_opener_as_a_single_argument(string url, string opened)
    {
        var started = new List<ProcessStartInfo>();
        using var log = new StringWriter();
        var opener = new SystemLinkOpener(new Log(LogLevel.Debug, log), info =>
        {
            started.Add(info);
            return true;
        });

        Assert.True(opener.Open(url));

        var info = Assert.Single(started);
        if (OperatingSystem.IsWindows())
        {
            Assert.True(info.UseShellExecute);
            Assert.Equal(opened, info.FileName);
        }
        else
        {
            Assert.False(info.UseShellExecute);
            Assert.Equal(OperatingSystem.IsMacOS() ? "open" : "xdg-open", info.FileName);
            Assert.Equal([opened], info.ArgumentList);
            Assert.Equal("", info.Arguments);
        }

        Assert.Equal("", log.ToString());
    }

    [Theory]
    [InlineData("")]
    [InlineData("zuvo.app/privacy")]
    [InlineData("/privacy")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:help@zuvo.app")]
    [InlineData("ftp://zuvo.app/file")]
    [InlineData("data:text/html,<b>hi</b>")]
    [InlineData("zuvo://launch")]
    [InlineData("-h")]
    [InlineData("--help https://zuvo.app")]
    [InlineData("https://zuvo.app/privacy; rm -rf ~")]
    [InlineData("https://zuvo.app/privacy\n[INFO] forged")]
    [InlineData("https://user:secret@zuvo.app/")]
    [InlineData("https://")]
    public void Refuses_anything_but_an_http_or_https_address_and_says_so(string url)
    {
        var started = 0;
        using var log = new StringWriter();
        var opener = new SystemLinkOpener(new Log(LogLevel.Debug, log), _ =>
        {
            started++;
            return true;
        });

        Assert.False(opener.Open(url));

        Assert.Equal(0, started);
        var line = Assert.Single(log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("[WARN] Refused to open the link", line, StringComparison.Ordinal);
    }

    [Fact]
    public void An_opener_that_cannot_start_reports_failure_on_the_log()
    {
        using var log = new StringWriter();
        var opener = new SystemLinkOpener(new Log(LogLevel.Debug, log), _ => throw new System.ComponentModel.Win32Exception("no such program"));

        Assert.False(opener.Open("https://zuvo.app/privacy"));

        Assert.Contains("could not be opened: no such program", log.ToString(), StringComparison.Ordinal);
    }
}
