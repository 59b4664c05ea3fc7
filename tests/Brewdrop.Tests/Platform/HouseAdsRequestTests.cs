/*
 * Sends the house-ad list request and the banner downloads that follow it, and checks which slots
 * the carousel ends up showing. A test sets the server's answers first, then calls ResetHouseAds,
 * then AwaitDownloads, and then reads the requests, slots and panel. The hostile cases point the
 * link at a HostilePlatform instead of the stage's own server and move a fake clock frame by
 * frame, so a deadline can pass without a real wait. The last theory leaves the network out and
 * checks only how a list body is read.
 */
using Brewdrop.Platform;
using Brewdrop.Platform.Deployment;
using Brewdrop.Testing;
using Brewdrop.Tests.Monetization.HouseAds;
using Microsoft.Extensions.Time.Testing;

namespace Brewdrop.Tests.Platform;

[Collection(RealTimeCollection.Name)]
public sealed class HouseAdsRequestTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no banners or recorded requests carry
    /// over from one case to the next.
    /// </summary>
    private readonly HouseAdsStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void An_online_launch_asks_for_the_list_with_only_the_json_content_type_and_shows_the_banners_it_names()
    {
        stage.ServeList(stage.ListOf(1, 2));
        stage.ServePicture(1, BannerFiles.Bmp(HouseAdsStage.ReferenceWidth, HouseAdsStage.ReferenceHeight, (200, 80, 40)));
        stage.ServePicture(2, BannerFiles.Bmp(HouseAdsStage.ReferenceWidth, HouseAdsStage.ReferenceHeight, (40, 80, 200)));

        stage.List.ResetHouseAds(playOffline: false);
        stage.AwaitDownloads();

        // The list request has to come first, because the banner addresses are known only from its
        // answer.
        var request = stage.Server.Requests.First();
        var lines = request.Split("\r\n");
        Assert.Equal("GET /api/ads/getAds HTTP/1.1", lines[0]);
        Assert.Contains("Content-Type: application/json", lines);
        Assert.DoesNotContain(lines, l => l.StartsWith("Authorization", StringComparison.OrdinalIgnoreCase));
        Assert.Equal("0 1 - -", stage.ShownSlots);
        Assert.True(stage.PanelShown);
        Assert.False(stage.Linker.busyIndicator?.ActiveSelf ?? false);
    }

    /// <summary>
    /// The last body closes its array early and then names a banner, so it would yield one only to
    /// a reader that pasted the text into a wrapper object.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("")]
    [InlineData("<html>bad gateway</html>")]
    [InlineData("{\"image\":\"x\"}")]
    [InlineData("[]}, \"itemsBannerAds\": [{\"image\":\"http://127.0.0.1:9/x.png\"}]")]
    public void A_body_that_lists_no_banner_leaves_the_carousel_hidden(string body)
    {
        stage.ServeList(body);

        stage.List.ResetHouseAds(playOffline: false);
        stage.AwaitDownloads();

        Assert.Single(stage.Server.Requests);
        Assert.False(stage.PanelShown);
        Assert.False(stage.Ads.hasHouseAds);
    }

    [Fact]
    public void Offline_or_with_the_network_turned_off_nothing_is_asked_and_the_carousel_never_shows()
    {
        stage.ServeList(stage.ListOf(1));
        stage.ServePicture(1, BannerFiles.Bmp(HouseAdsStage.ReferenceWidth, HouseAdsStage.ReferenceHeight, (200, 80, 40)));

        stage.List.ResetHouseAds(playOffline: true);
        // The second launch asks to be online, so here only the deployment's setting holds the
        // request back. The request list is checked once, after both launches.
        stage.Linker.ApplyDeployment(new DeploymentSettings { network = "off", adsRoute = "ads/" });
        stage.List.ResetHouseAds(playOffline: false);
        stage.AwaitDownloads();
        stage.View.SetHouseAdsVisible(true);
        stage.World.Board.Run(1f);

        Assert.Empty(stage.Server.Requests);
        Assert.False(stage.PanelShown);
    }

    [Fact]
    public void A_new_launch_drops_the_last_banners_before_the_new_list_comes()
    {
        stage.ServeList(stage.ListOf(1));
        stage.ServePicture(1, BannerFiles.Bmp(HouseAdsStage.ReferenceWidth, HouseAdsStage.ReferenceHeight, (200, 80, 40)));
        stage.List.ResetHouseAds(playOffline: false);
        stage.AwaitDownloads();
        Assert.True(stage.PanelShown);

        stage.ServeList("[]");
        stage.List.ResetHouseAds(playOffline: false);
        // Checked before AwaitDownloads, so the old banners must go in the reset itself and not
        // when the empty list arrives.
        Assert.False(stage.PanelShown);
        Assert.False(stage.Ads.hasHouseAds);
        stage.AwaitDownloads();
        Assert.False(stage.PanelShown);
    }

    public static TheoryData<Misbehaviour> Misbehaviours => [.. Enum.GetValues<Misbehaviour>()];

    [Theory]
    [MemberData(nameof(Misbehaviours))]
    public void A_hostile_list_answer_ends_in_time_reaches_no_other_host_and_shows_no_banner(Misbehaviour how)
    {
        using var platform = new HostilePlatform();
        var clock = HostileRealClock(platform);
        platform.Serve(HouseAdsStage.ListPath, how);

        stage.List.ResetHouseAds(playOffline: false);
        // The clock stands still until the request is out, so the frames counted below belong to
        // the answer alone.
        stage.StepUntil(() => platform.Platform.Requests.Count > 0);

        // 12 * 60 is 720 frames, twelve seconds at sixty frames a second.
        Assert.InRange(stage.AwaitDownloads(clock), 0, 12 * 60);
        Assert.Empty(platform.Foreign.Requests);
        Assert.False(stage.Ads.hasHouseAds);
        Assert.False(stage.PanelShown);
    }

    [Theory]
    [MemberData(nameof(Misbehaviours))]
    public void A_hostile_banner_picture_ends_in_time_reaches_no_other_host_and_only_its_slot_is_hidden(Misbehaviour how)
    {
        using var platform = new HostilePlatform();
        var clock = HostileRealClock(platform);
        platform.Serve("/banners/1.png", how);
        platform.ServeFile("/banners/2.png", BannerFiles.Bmp(HouseAdsStage.ReferenceWidth, HouseAdsStage.ReferenceHeight, (40, 80, 200)));
        platform.Platform.AnswerText(HouseAdsStage.ListPath, $$"""[{"image":"{{platform.Url("/banners/1.png")}}","url":"https://maker.example/1"},{"image":"{{platform.Url("/banners/2.png")}}","url":"https://maker.example/2"}]""");

        stage.List.ResetHouseAds(playOffline: false);
        // The list request reaches the same platform first, so waiting for just any request would
        // start the clock before the picture is asked for.
        stage.StepUntil(() => platform.Platform.Requests.Any(static r => r.StartsWith("GET /banners/1.png ", StringComparison.Ordinal)));

        Assert.InRange(stage.AwaitDownloads(clock), 0, 12 * 60);
        Assert.Empty(platform.Foreign.Requests);
        // Slot 0 lost its picture, slot 1 keeps its own, and the last two were never listed.
        Assert.Equal("- 1 - -", stage.ShownSlots);
    }

    /// <summary>
    /// Each record prints as image, space, url, so an empty record gives a single space while an
    /// empty list gives nothing: three records without images become " | | u". Null elements are
    /// skipped, but one field of the wrong type empties the whole list.
    /// </summary>
    [Theory]
    [InlineData("[]", "")]
    [InlineData("[{\"image\":\"a.png\",\"url\":\"https://x/1\"},{\"image\":\"b.png\",\"url\":\"null\"}]", "a.png https://x/1|b.png null")]
    [InlineData("[{\"image\":null},{},{\"url\":\"u\",\"extra\":[1,2]}]", " | | u")]
    [InlineData("[null,{\"image\":\"c.png\"}]", "c.png ")]
    [InlineData("[{\"image\":5}]", "")]
    [InlineData("not json", "")]
    [InlineData(null, "")]
    [InlineData(" \r\n [{\"image\":\"a.png\"}] ", "a.png ")]
    [InlineData("{\"itemsBannerAds\":[{\"image\":\"a.png\",\"url\":\"u\"}]}", "a.png u")]
    [InlineData("{\"itemsBannerAds\":null}", "")]
    [InlineData("[], \"itemsBannerAds\": [{\"image\":\"x.png\"}]", "")]
    [InlineData("[]} , \"itemsBannerAds\": [{\"image\":\"x.png\"}], \"z\": {\"a\":[]", "")]
    [InlineData("[{\"image\":\"a.png\"}] [{\"image\":\"x.png\"}]", "")]
    public void The_list_body_is_read_as_the_bare_array_or_the_wrapped_list_it_is_and_nothing_else(string? body, string expected)
    {
        var list = GameLinker.ReadHouseAds(body);

        Assert.Equal(expected, string.Join("|", list.Select(b => $"{b.image} {b.url}")));
    }

    // The platform's address and the link's real clock both become the test's.
    private FakeTimeProvider HostileRealClock(HostilePlatform platform)
    {
        // Call this before ResetHouseAds. From then on the list must be served by the platform,
        // not through the stage's ServeList.
        stage.Linker.ApiBase = platform.Url("/api/");
        var clock = new FakeTimeProvider();
        stage.Linker.RealClock = clock;
        return clock;
    }
}
