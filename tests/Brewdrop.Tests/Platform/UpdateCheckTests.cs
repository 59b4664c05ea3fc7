/*
 * Checks how a link's announced version is weighed against the installed one, and how AppVersion
 * parses and compares. The constructor gives the linker the test key and a fixed version 1.2.0;
 * HandleLinkQuery then reads a minted link and either shows an update panel or lets the session
 * start. Parsing and ordering are also tested on their own, since the choice of panel rests on
 * them.
 */
using Brewdrop.Platform;
using Brewdrop.Platform.Deployment;

namespace Brewdrop.Tests.Platform;

public sealed class UpdateCheckTests : IDisposable
{
    private readonly PlatformStage stage = new();

    public UpdateCheckTests()
    {
        Linker.ApplyDeployment(new DeploymentSettings { linkTokenKey = LinkMinter.Key });
        // A fixed installed version keeps the rows below independent of the version the project is
        // built with.
        Assert.True(AppVersion.TryParse("1.2.0", out var version));
        Linker.appVersion = version;
    }

    public void Dispose() => stage.Dispose();

    private GameLinker Linker => stage.Linker;

    [Theory]
    [InlineData("1.2.1", "true", "force")]
    [InlineData("1.2.1", "True", "soft")]
    [InlineData("1.2.1", "yes", "soft")]
    [InlineData("1.2.1", null, "soft")]
    [InlineData("2.0", "true", "force")]
    [InlineData("1.2.0.0", "true", "force")]
    [InlineData("1.1.9", "true", "none")]
    [InlineData("1.2.0", "true", "none")]
    [InlineData("1.2", "true", "none")]
    [InlineData("null", "true", "none")]
    [InlineData("", "true", "none")]
    [InlineData(null, "true", "none")]
    public void The_announced_version_decides_between_the_force_panel_the_soft_panel_and_the_launch(string? latest, string? required, string expected)
    {
        var query = LinkMinter.Query(changes: [("latest_version", latest), ("update_required", required)]);

        Linker.HandleLinkQuery(query);

        var shown = (Linker.forceUpdatePanel!.GameObject.ActiveSelf, Linker.softUpdatePanel!.GameObject.ActiveSelf);
        Assert.Equal(expected switch { "force" => (true, false), "soft" => (false, true), _ => (false, false) }, shown);
        // Either panel holds the session back, even the soft one.
        Assert.Equal(expected == "none" ? "online" : "none", Linker.SessionState);
        Assert.Contains(expected switch { "force" => " -- FORCE UPDATE --", "soft" => " -- SOFT UPDATE --", _ => "ON DEEPLINK PARSED" }, Linker.debugText!.Text, StringComparison.Ordinal);

        // Without a session the link leaves the default record, which a later launch replaces.
        Assert.NotNull(Linker.playerInfo);
        Assert.True(Linker.isLaunched);
    }

    [Fact]
    public void A_later_link_that_needs_no_update_closes_the_update_panel_of_the_one_before()
    {
        Linker.HandleLinkQuery(LinkMinter.Query(changes: [("latest_version", "1.3"), ("update_required", "true")]));
        Assert.True(Linker.forceUpdatePanel!.GameObject.ActiveSelf);

        // This link announces the installed version itself, so it needs no update and must both
        // close the panel and start the session.
        Linker.HandleLinkQuery(LinkMinter.Query(changes: ("latest_version", "1.2.0")));

        Assert.False(Linker.forceUpdatePanel.GameObject.ActiveSelf);
        Assert.Equal("online", Linker.SessionState);
    }

    [Theory]
    [InlineData("1.2", "1.2.0", -1)]
    [InlineData("1.2.0", "1.2.0.0", -1)]
    [InlineData("1.10", "1.9.9.9", 1)]
    [InlineData("0.0", "0.0", 0)]
    [InlineData("2.0.0", "10.0", -1)]
    [InlineData("1.2.3.4", "1.2.3.5", -1)]
    public void Versions_compare_part_by_part_and_an_absent_part_comes_first(string left, string right, int sign)
    {
        Assert.True(AppVersion.TryParse(left, out var a));
        Assert.True(AppVersion.TryParse(right, out var b));

        Assert.Equal(sign, Math.Sign(a.CompareTo(b)));
        // Swapping the two sides must turn the sign around, or sorting would depend on the order
        // of the arguments.
        Assert.Equal(-sign, Math.Sign(b.CompareTo(a)));
    }

    /// <summary>
    /// Signs, spaces, empty parts and letters are refused, as are a number too large for an int and
    /// digits outside ASCII.
    /// </summary>
    [Theory]
    [InlineData("1")]
    [InlineData("1.2.3.4.5")]
    [InlineData("1..2")]
    [InlineData("1.-2")]
    [InlineData("1.+2")]
    [InlineData("1.2a")]
    [InlineData(" 1.2")]
    [InlineData("1.99999999999")]
    [InlineData("١.٢")]
    public void A_text_that_is_not_two_to_four_whole_numbers_is_no_version(string text)
    {
        Assert.False(AppVersion.TryParse(text, out _));
    }

    [Fact]
    public void The_app_s_version_is_the_one_the_project_sets_on_the_assembly()
    {
        var assembly = typeof(GameLinker).Assembly.GetName().Version!;

        // The assembly version has a fourth part, the revision, which the app's version leaves
        // out.
        Assert.Equal($"{assembly.Major}.{assembly.Minor}.{assembly.Build}", AppVersion.Current.ToString());
    }
}
