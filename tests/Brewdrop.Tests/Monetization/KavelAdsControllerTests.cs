/*
 * Drives the house ads carousel from a list of banners to the pictures in its slots, in a real
 * game world that fetches them from a local server. A test first registers its pictures with the
 * stage, then passes the list to ShowHouseAds, steps frames until the downloads end, and reads the
 * slots, the panel and the carousel. Some go on into a game, the end view or an empty list. xUnit
 * builds a new instance for each test case, so no stage is shared, and Dispose tears it down.
 */
using Brewdrop.Monetization;
using Brewdrop.Platform.Api;
using Brewdrop.Tests.Monetization.HouseAds;

namespace Brewdrop.Tests.Monetization;

public sealed class KavelAdsControllerTests : IDisposable
{
    /// <summary>
    /// Plum and Lime lie far apart in green, 40 against 200, so a blended pixel can be told from a
    /// pure one by that byte.
    /// </summary>
    private static readonly (byte, byte, byte) Plum = (120, 40, 160);
    private static readonly (byte, byte, byte) Lime = (40, 200, 60);

    // The size of slot 0's reference picture, which every banner is given.
    private const int W = HouseAdsStage.ReferenceWidth;
    private const int H = HouseAdsStage.ReferenceHeight;

    /// <summary>
    /// The constructor of the stage asserts that slot 0's reference picture is 960 by 320, so W and
    /// H hold before a test body runs.
    /// </summary>
    private readonly HouseAdsStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Two_banners_in_four_slots_hide_the_last_two_at_once_then_show_in_the_menu_and_turn_half_a_second_later()
    {
        stage.ServePicture(1, BannerFiles.Bmp(W, H, Plum));
        stage.ServePicture(2, BannerFiles.Bmp(W, H, Lime));

        KavelAdsController.ShowHouseAds([stage.Item(1), stage.Item(2)]);
        // No frame has run yet: the slots without a banner are hidden within the call itself,
        // while the panel waits for the pictures.
        Assert.Equal("0 1 - -", stage.ShownSlots);
        Assert.False(stage.PanelShown);

        stage.AwaitDownloads();
        Assert.True(stage.Ads.hasHouseAds);
        Assert.True(stage.PanelShown);
        // The hidden slots do not count as pages, so two banners give two pages and not four.
        Assert.Equal((2, 0), (stage.Carousel.PageCount(), stage.Carousel.currentPage));
        Assert.Equal(["https://maker.example/1", "https://maker.example/2"], stage.Ads.bannerSlots.Take(2).Select(s => s.urlBannerAds!.redirectUrl));
        var picture = stage.Ads.bannerSlots[1].bannerImageElement!.Sprite!.Picture!;
        Assert.Equal((W, H), (picture.Width, picture.Height));
        // Rgba holds four bytes per pixel, so these are the first pixel: Lime, with an alpha of
        // 255 that the BMP colour did not name.
        Assert.Equal(new byte[] { 40, 200, 60, 255 }, picture.Rgba[..4].ToArray());

        // Downloads go one after the other, in list order.
        Assert.Equal(["GET /banners/1.bmp", "GET /banners/2.bmp"], stage.Server.Requests.Select(r => r.Split(" HTTP")[0]));

        // AwaitDownloads steps one more frame after the last download, far less than
        // AutoMoveDelay, so the carousel still stands here.
        Assert.False(stage.Carousel.autoAdvance);
        // The extra 0.05 s is three frames of margin past the delay. The page is already 1
        // afterwards, so the first turn comes with the start and not an interval later.
        stage.World.Board.Run(KavelAdsController.AutoMoveDelay + 0.05f);
        Assert.True(stage.Carousel.autoAdvance);
        Assert.Equal(1, stage.Carousel.currentPage);
    }

    [Fact]
    public void A_banner_without_a_picture_address_is_logged_and_its_slot_hidden_while_the_others_show()
    {
        stage.ServePicture(1, BannerFiles.Bmp(W, H, Plum));
        stage.ServePicture(3, BannerFiles.Bmp(W, H, Lime));

        // The address is the text "null", not a null reference, and has to count as missing all
        // the same.
        KavelAdsController.ShowHouseAds([stage.Item(1), new BannerAdItem { image = "null", url = "https://maker.example/2" }, stage.Item(3)]);
        stage.AwaitDownloads();

        // A banner keeps the slot of its place in the list: the third item stays in slot 2, and
        // the gap at slot 1 is not closed up.
        Assert.Equal("0 - 2 -", stage.ShownSlots);
        Assert.Contains(KavelAdsController.MissingImageMessage, stage.Log, StringComparison.Ordinal);
        Assert.Equal(2, stage.Carousel.PageCount());
        Assert.True(stage.PanelShown);
    }

    [Fact]
    public void With_every_picture_failing_there_are_no_house_ads_and_the_end_view_keeps_them_hidden()
    {
        // Not found, not a picture, a header claiming more than 4096 px, a closed port.
        stage.Server.AnswerText("/banners/1.bmp", "", status: 404);
        // This is answered with status 200, so the request succeeds and it is the decoding of the
        // body that has to fail.
        stage.ServePicture(2, "<html>gone</html>"u8.ToArray());
        // The width of 5000 alone breaks the limit, as the height is just 100. The log check below
        // looks for the limit itself, 4096.
        stage.ServePicture(3, BannerFiles.HeaderOnly(5000, 100));
        var closed = new BannerAdItem { image = "http://127.0.0.1:9/banner.png", url = "https://maker.example/4" };

        KavelAdsController.ShowHouseAds([stage.Item(1), stage.Item(2), stage.Item(3), closed]);
        stage.AwaitDownloads();

        Assert.False(stage.Ads.hasHouseAds);
        Assert.Equal("- - - -", stage.ShownSlots);
        Assert.Contains("4096", stage.Log, StringComparison.Ordinal);
        // Asking for the panel must have no effect while hasHouseAds is false. The full second
        // that follows outlasts the turning delay, so a late start would be caught too.
        KavelAdsController.SetHouseAdsVisible(true);
        stage.World.Board.Run(1f);
        Assert.False(stage.PanelShown);
        Assert.False(stage.Carousel.autoAdvance);
    }

    /// <summary>
    /// The factors give sources of 1920x320, 1920x640, 960x240 and 480x160. Just the last is
    /// widened to 960, so there alone new pixels fall between the two colours. Halving the width
    /// keeps the seam on a pixel border, and stretching the height mixes rows of equal colour.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, false)]
    [InlineData(2f, 2f, false)]
    [InlineData(1f, 0.75f, false)]
    [InlineData(0.5f, 0.5f, true)]
    public void A_picture_of_another_size_is_brought_bilinearly_to_the_reference_size(float widthFactor, float heightFactor, bool blendsAtSeam)
    {
        stage.ServePicture(1, BannerFiles.Bmp(W, H, Plum));
        stage.ServePicture(2, BannerFiles.Bmp((int)(W * widthFactor), (int)(H * heightFactor), Plum, Lime));

        KavelAdsController.ShowHouseAds([stage.Item(1), stage.Item(2)]);
        stage.AwaitDownloads();

        var picture = stage.Ads.bannerSlots[1].bannerImageElement!.Sprite!.Picture!;
        Assert.Equal((W, H), (picture.Width, picture.Height));

        // Far from the seam each half keeps its colour; enlarged, the pixels at the seam blend the two.
        Assert.Equal(new byte[] { 120, 40, 160 }, picture.Rgba.Slice(4 * 10, 3).ToArray());
        // Ten pixels from the right edge of the first row, at byte 4 * 950 = 3800, well away from
        // the seam.
        Assert.Equal(new byte[] { 40, 200, 60 }, picture.Rgba.Slice(4 * (W - 10), 3).ToArray());
        // The green byte of pixel 479, the last of the left half: 4 * 479 + 1 = 1917. Unblended it
        // is 40, and a mix with Lime lies strictly between 40 and 200.
        var seamGreen = picture.Rgba[(4 * ((W / 2) - 1)) + 1];
        Assert.Equal(blendsAtSeam, seamGreen is > 40 and < 200);
    }

    [Fact]
    public void A_picture_of_the_reference_size_is_used_as_it_comes()
    {
        stage.ServePicture(1, BannerFiles.Bmp(W, H, Plum, Lime));

        KavelAdsController.ShowHouseAds([stage.Item(1)]);
        stage.AwaitDownloads();

        var picture = stage.Ads.bannerSlots[0].bannerImageElement!.Sprite!.Picture!;
        // The eight bytes from 1916 on are pixel 479, the last Plum one, and pixel 480, the first
        // Lime one. Both must keep their exact colours, so nothing was smoothed across the seam.
        Assert.Equal(new byte[] { 120, 40, 160, 255, 40, 200, 60, 255 }, picture.Rgba.Slice(4 * ((W / 2) - 1), 8).ToArray());
    }

    /// <summary>
    /// A null in the second column means that the tap opens nothing. The banner shows in all of
    /// these rows, so a link that cannot be opened does not cost a banner its slot.
    /// </summary>
    [Theory]
    [InlineData("null", null)]
    [InlineData("", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("https://maker.example/shop?x=1", "https://maker.example/shop?x=1")]
    [InlineData("http://maker.example/", "http://maker.example/")]
    public void A_tap_on_a_banner_opens_its_link_only_when_it_is_a_web_address(string url, string? opened)
    {
        stage.ServePicture(1, BannerFiles.Bmp(W, H, Plum));
        KavelAdsController.ShowHouseAds([new BannerAdItem { image = stage.PictureUrl(1), url = url }]);
        stage.AwaitDownloads();
        Assert.Equal("0 - - -", stage.ShownSlots);

        stage.World.Board.Run(1f);
        TapBanner(0);

        // Comparing the whole list also catches a tap that opens its link twice.
        Assert.Equal(opened == null ? [] : [opened], stage.Opener.Opened);
    }

    [Fact]
    public void A_list_longer_than_the_slots_fills_the_slots_and_the_rest_is_never_fetched()
    {
        // All six pictures are served, so a fetch of the fifth or sixth would succeed and show up
        // in the request count below.
        for (var n = 1; n <= 6; n++)
        {
            stage.ServePicture(n, BannerFiles.Bmp(W, H, Plum));
        }

        KavelAdsController.ShowHouseAds([.. Enumerable.Range(1, 6).Select(stage.Item)]);
        stage.AwaitDownloads();

        Assert.Equal("0 1 2 3", stage.ShownSlots);
        Assert.Equal(4, stage.Server.Requests.Count);
        Assert.Equal("https://maker.example/4", stage.Ads.bannerSlots[3].urlBannerAds!.redirectUrl);
    }

    [Fact]
    public void A_game_hides_the_carousel_and_stops_it_and_the_end_view_shows_it_again_turning_half_a_second_later()
    {
        stage.ServePicture(1, BannerFiles.Bmp(W, H, Plum));
        stage.ServePicture(2, BannerFiles.Bmp(W, H, Lime));
        KavelAdsController.ShowHouseAds([stage.Item(1), stage.Item(2)]);
        stage.AwaitDownloads();
        stage.World.Board.Run(1f);
        // The carousel has to be turning before the game starts, or the check that the game stops
        // it would prove nothing.
        Assert.True(stage.Carousel.autoAdvance);

        stage.World.Ui.Play();
        stage.World.Board.Run(0.1f);
        Assert.False(stage.PanelShown);
        Assert.False(stage.Carousel.autoAdvance);

        // Read before the game ends, as the height that the panel's place on the end view is
        // compared with.
        var menuY = stage.Ads.houseAdsPanel!.GetComponent<Engine.Ui.UiRect>()!.AnchoredPosition.Y;
        stage.World.Board.Manager.SetGameOver(true);
        // 0.3 s is short of the half-second delay, so the panel shows but does not turn yet. The
        // next 0.3 s brings the total to 0.6 s, past the delay.
        stage.World.Board.Run(0.3f);
        Assert.True(stage.PanelShown);

        // Lower on the end view, under the end card, where the ad strip is hidden.
        Assert.True(stage.Ads.houseAdsPanel!.GetComponent<Engine.Ui.UiRect>()!.AnchoredPosition.Y > menuY);
        Assert.False(stage.Carousel.autoAdvance);
        // The counter is attached before turning starts, so that the first turn is counted as
        // well.
        var turns = 0;
        stage.Carousel.onPageChosen += _ => turns++;
        stage.World.Board.Run(0.3f);
        Assert.True(stage.Carousel.autoAdvance);

        // One turning task however often the carousel was shown: a turn at once, then one every five seconds.
        stage.World.Board.Run(10f);
        // The checks end 10.6 s after the end view opened, with turns at about 0.5, 5.5 and 10.5
        // s. A second turning task left over from the menu would push the count above three.
        Assert.Equal(3, turns);
    }

    [Fact]
    public void Banners_that_arrive_during_a_game_wait_for_the_end_view()
    {
        stage.ServePicture(1, BannerFiles.Bmp(W, H, Plum));
        stage.World.Ui.Play();
        stage.World.Board.Run(0.1f);

        KavelAdsController.ShowHouseAds([stage.Item(1)]);
        stage.AwaitDownloads();
        // One more second outlasts the turning delay, so a panel or carousel that started late
        // during the game would be seen.
        stage.World.Board.Run(1f);

        // The banners are loaded and kept although the panel stays hidden, so the end view has
        // them ready.
        Assert.True(stage.Ads.hasHouseAds);
        Assert.False(stage.PanelShown);
        Assert.False(stage.Carousel.autoAdvance);
    }

    [Fact]
    public void An_empty_list_hides_the_panel_and_drops_the_banners_of_before()
    {
        stage.ServePicture(1, BannerFiles.Bmp(W, H, Plum));
        KavelAdsController.ShowHouseAds([stage.Item(1)]);
        stage.AwaitDownloads();
        Assert.True(stage.PanelShown);

        // The checks follow with no frame between, so the empty list has to take effect within the
        // call.
        KavelAdsController.ShowHouseAds([]);

        Assert.False(stage.PanelShown);
        Assert.False(stage.Ads.hasHouseAds);
    }

    /// <summary>
    /// Presses and releases at the middle of the slot's picture on the screen. Going through the
    /// scene's pointer input means that the banner itself has to be hit, which calling its handler
    /// would not show.
    /// </summary>
    private void TapBanner(int slot)
    {
        var (topLeft, size) = stage.Ads.bannerSlots[slot].bannerImageElement!.GetComponent<Engine.Ui.UiRect>()!.ScreenRect;
        var centre = topLeft + (size / 2f);
        stage.World.Scene.Ui.PointerDown(centre);
        stage.World.Scene.Ui.PointerUp(centre);
        stage.World.Board.StepFrame();
    }
}
